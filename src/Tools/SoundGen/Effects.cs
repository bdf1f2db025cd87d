using static SoundGen.Synth;

namespace SoundGen;

/// <summary>The short interface sounds: each starts and ends in silence, with no clicks of its own.</summary>
internal static class Effects
{
    /// <summary>A soft, short tick: two damped partials and a breath of filtered noise.</summary>
    public static float[] Click()
    {
        const double LENGTH = 0.045;
        var mix = new Mix(LENGTH, loop: false);
        var noise = new Noise(11);
        var filter = new BandPass(1.5);
        mix.Add(0, LENGTH, t =>
        {
            var gate = Gate(t, LENGTH, 0.0006, 0.012);
            var body = (0.8 * Sine(1250, t) * Decay(t, 0.007)) + (0.3 * Sine(2650, t) * Decay(t, 0.003));
            var air = 0.35 * filter.Process(noise.Next(), 3800) * Decay(t, 0.002);
            return gate * (body + air);
        });
        Normalize(mix.Samples, 0.5);
        return mix.Samples;
    }

    /// <summary>A card turning over: a swell of band-passed noise sweeping upward, ending in a light paper flap.</summary>
    public static float[] FlipCard()
    {
        const double LENGTH = 0.26;
        const double SWEEP = 0.17;
        var mix = new Mix(LENGTH, loop: false);
        var noise = new Noise(23);
        var whoosh = new BandPass(2.2);
        mix.Add(0, SWEEP + 0.05, t =>
        {
            var progress = Math.Min(t / SWEEP, 1);
            var cutoff = 500 * Math.Pow(7, progress);
            var swell = Math.Pow(Math.Sin(Math.PI * Math.Min(t / (SWEEP + 0.05), 1)), 2);
            return 0.9 * swell * whoosh.Process(noise.Next(), cutoff);
        });

        var flapNoise = new Noise(41);
        var flap = new BandPass(1.2);
        const double FLAP_LENGTH = 0.07;
        mix.Add(SWEEP, FLAP_LENGTH, t =>
        {
            var gate = Gate(t, FLAP_LENGTH, 0.0008, 0.03);
            var tap = 0.5 * Sine(320, t) * Decay(t, 0.012);
            return gate * (tap + (0.6 * flap.Process(flapNoise.Next(), 2400) * Decay(t, 0.006)));
        });
        Normalize(mix.Samples, 0.5);
        return mix.Samples;
    }

    /// <summary>A soft, lower blip that glides down: the sound of something closing.</summary>
    public static float[] ClickClose()
    {
        const double LENGTH = 0.11;
        var mix = new Mix(LENGTH, loop: false);
        var phase = 0.0;
        mix.Add(0, LENGTH, t =>
        {
            var frequency = 440 + (260 * Decay(t, 0.025));
            phase += 2 * Math.PI * frequency / SAMPLE_RATE;
            var gate = Gate(t, LENGTH, 0.003, 0.05);
            return gate * Decay(t, 0.045) * (Math.Sin(phase) + (0.15 * Math.Sin(2 * phase)));
        });
        Normalize(mix.Samples, 0.45);
        return mix.Samples;
    }
}
