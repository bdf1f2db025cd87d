namespace SoundGen;

/// <summary>
/// A mono buffer that notes are added into. A looping mix wraps anything past its end back to
/// its start, so the loop joins exactly as the music would continue.
/// </summary>
internal sealed class Mix(double seconds, bool loop)
{
    public float[] Samples { get; } = new float[Synth.Samples(seconds)];

    /// <summary>Adds <paramref name="voice"/>(t), t in seconds from the note's start, for <paramref name="duration"/> seconds.</summary>
    public void Add(double start, double duration, Func<double, double> voice)
    {
        var first = Synth.Samples(start);
        var count = Synth.Samples(duration);
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index >= Samples.Length)
            {
                if (!loop)
                {
                    break;
                }

                index %= Samples.Length;
            }

            Samples[index] += (float)voice((double)i / Synth.SAMPLE_RATE);
        }
    }
}
