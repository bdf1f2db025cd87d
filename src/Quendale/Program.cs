using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;

namespace Quendale;

/// <summary>Command line, data folder, host choice and main loop.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = ProgramOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(ProgramOptions.USAGE);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(ProgramOptions.USAGE);
            return 0;
        }

        Application.DataPath = options.DataDir ?? Application.DefaultDataPath();
        Directory.CreateDirectory(Application.DataPath);
        Log.OpenFile(Path.Combine(Application.DataPath, "quendale.log"));
        Preferences.Use(FilePreferenceStore.InDataFolder());
        if (options.Seed is { } seed)
        {
            Engine.Core.GameRandom.Seed(seed);
        }

        try
        {
            var host = new HeadlessHost();
            return host.Run(options.Frames ?? 120);
        }
        finally
        {
            Log.CloseFile();
        }
    }
}
