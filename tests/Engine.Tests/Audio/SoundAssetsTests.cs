/*
 * Checks the committed sound files by loading them through RepoContent.Store and measuring the raw
 * samples. One test applies the same limits on format, length, loudness, offset and silent ends to
 * each listed name. The other looks at how the end of the music meets its start, because a loop
 * plays the two back to back. Peak and Mean do the measuring and keep no state.
 */
using Engine.Audio;
using Engine.Tests.Content;

namespace Engine.Tests.Audio;

/// <summary>The committed sounds that the generator wrote into content/sounds.</summary>
public sealed class SoundAssetsTests
{
    private const int SAMPLE_RATE = 44100;

    [Theory]
    [InlineData("click", 0.01, 0.15)]
    [InlineData("flip_card", 0.1, 0.5)]
    [InlineData("click_close", 0.03, 0.3)]
    [InlineData("music", 16, 24)]
    public void SoundsAreShortCleanMonoFilesThatStartAndEndInSilence(string name, double shortest, double longest)
    {
        var clip = RepoContent.Store.LoadSound($"sounds/{name}.wav");
        var samples = clip.Samples;

        Assert.Equal((SAMPLE_RATE, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, shortest, longest);
        Assert.InRange(Peak(samples), 0.3f, 0.95f);
        Assert.InRange(Mean(samples), -0.01, 0.01);
        Assert.InRange(Math.Abs(samples[0]), 0, 0.002f);
        Assert.InRange(Math.Abs(samples[^1]), 0, 0.002f);
    }

    [Fact]
    public void TheMusicLoopsOnWholeBarsWithoutAStepAtTheJoin()
    {
        var samples = RepoContent.Store.LoadSound("sounds/music.wav").Samples;
        // At 44100 samples a second, a bar of 88200 samples lasts two seconds.
        const int BAR = 2 * SAMPLE_RATE;

        Assert.Equal(0, samples.Length % BAR);
        var before = samples[^1] - samples[^2];
        // Played in a loop, samples[0] follows samples[^1], so this is the step heard at the join.
        // It has to resemble the steps on either side, or the slope would break there.
        var across = samples[0] - samples[^1];
        var after = samples[1] - samples[0];
        Assert.InRange(Math.Abs(across - before), 0, 0.002f);
        Assert.InRange(Math.Abs(after - across), 0, 0.002f);

        // The join is a phrase boundary, not a pause: the quiet stretch around it is a breath at most.
        var quiet = 0;
        for (var i = samples.Length - 1; i > 0 && Math.Abs(samples[i]) < 0.001f; i--)
        {
            quiet++;
        }

        for (var i = 0; i < samples.Length && Math.Abs(samples[i]) < 0.001f; i++)
        {
            quiet++;
        }

        // 44100 * 60 / 1000 is 2646 samples, which is 60 ms for both sides of the join together.
        Assert.InRange(quiet, 0, SAMPLE_RATE * 60 / 1000);
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    private static double Mean(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s;
        }

        return sum / samples.Length;
    }
}
