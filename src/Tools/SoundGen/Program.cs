/*
 * Renders four sounds in memory and writes each as a mono WAV file, printing its length. The exit
 * code is 0 on success and 2 for a wrong number of arguments.
 */
using Engine.Audio;
using SoundGen;

// Writes the game's sounds into content/sounds (or the folder given after --out).
// The output is the same on every run.
var output = args.Length == 2 && args[0] == "--out" ? args[1] : DefaultOutput();
if (args.Length != 0 && args.Length != 2)
{
    Console.Error.WriteLine("usage: SoundGen [--out DIR]");
    return 2;
}

Directory.CreateDirectory(output);
Write("click", Effects.Click());
Write("flip_card", Effects.FlipCard());
Write("click_close", Effects.ClickClose());
Write("music", MusicLoop.Render());
return 0;

void Write(string name, float[] samples)
{
    var path = Path.Combine(output, name + ".wav");
    File.WriteAllBytes(path, WavCodec.Encode(new AudioClip(name, samples, Synth.SAMPLE_RATE, 1)));
    Console.WriteLine($"{path}: {samples.Length / (double)Synth.SAMPLE_RATE:0.000} s");
}

static string DefaultOutput()
{
    // Climbs from the current directory towards the root until it meets the solution file, so the
    // tool works from any subfolder of the repository. Parent is null at the root, which ends the
    // loop and leads to the exception.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Quendale.slnx")))
        {
            return Path.Combine(dir.FullName, "content", "sounds");
        }
    }

    throw new DirectoryNotFoundException("Run inside the repository, or pass --out DIR.");
}
