namespace SoundGen;

/// <summary>Small building blocks of the sounds: pitches, oscillators and envelopes that start and end at exactly zero.</summary>
internal static class Synth
{
    public const int SAMPLE_RATE = 44100;

    public static double Hz(int midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);

    public static double Sine(double frequency, double t) => Math.Sin(2 * Math.PI * frequency * t);

    /// <summary>A raised-cosine fade in over <paramref name="attack"/> and out over the last <paramref name="release"/> seconds: 0 at both ends.</summary>
    public static double Gate(double t, double duration, double attack, double release)
    {
        if (t <= 0 || t >= duration)
        {
            return 0;
        }

        var gain = 1.0;
        if (t < attack)
        {
            gain *= 0.5 - (0.5 * Math.Cos(Math.PI * t / attack));
        }

        var releaseStart = duration - release;
        if (t > releaseStart)
        {
            gain *= 0.5 + (0.5 * Math.Cos(Math.PI * (t - releaseStart) / release));
        }

        return gain;
    }

    public static double Decay(double t, double seconds) => Math.Exp(-t / seconds);

    public static int Samples(double seconds) => (int)Math.Round(seconds * SAMPLE_RATE);

    /// <summary>Scales the buffer so its loudest sample has magnitude <paramref name="peak"/>.</summary>
    public static void Normalize(float[] samples, double peak)
    {
        var max = 0.0;
        foreach (var s in samples)
        {
            max = Math.Max(max, Math.Abs(s));
        }

        if (max > 0)
        {
            var gain = peak / max;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = (float)(samples[i] * gain);
            }
        }
    }
}
