/*
 * Checks how an AudioSource starts, runs out and stops, both with no backend set and with one that
 * records what it is told. Time moves only when a test calls Step on the shared runtime, 0.1 s a
 * time, so the expected states follow from the clip's length and pitch.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly Runtime _runtime = new(fixedDelta: 0.1);
    /// <summary>
    /// 2500 mono samples at 10000 Hz last 0.25 s, which falls between two steps at normal pitch and
    /// so avoids a tie.
    /// </summary>
    private readonly AudioClip _quarterSecond = new("blip", new float[2500], 10000, 1);

    /// <summary>
    /// The backend is static state, so it is reset before and after each test to keep one test's
    /// recorder out of the next.
    /// </summary>
    public AudioSourceTests() => AudioSystem.Reset();

    public void Dispose() => AudioSystem.Reset();

    /// <summary>
    /// At pitch 1 the clip outlasts 2 steps (0.2 s) but not 3. Pitch 2 halves it to 0.125 s,
    /// between 1 and 2 steps; pitch 0.5 stretches it to 0.5 s, where 5 steps would land exactly on
    /// the end, so 4 and 6 are used. The looping case runs for 3 s, twelve times the clip.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0, true)]
    [InlineData(1f, false, 2, true)]
    [InlineData(1f, false, 3, false)]
    [InlineData(2f, false, 1, true)]
    [InlineData(2f, false, 2, false)]
    [InlineData(0.5f, false, 4, true)]
    [InlineData(0.5f, false, 6, false)]
    [InlineData(1f, true, 30, true)]
    public void WithNoDeviceASourcePlaysUntilItsClipHasRunOut(float pitch, bool loop, int frames, bool playing)
    {
        var source = NewSource();
        source.Pitch = pitch;
        source.Loop = loop;

        source.Play();
        for (var i = 0; i < frames; i++)
        {
            _runtime.Step();
        }

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void EmptyClipsPlayForTheFrameTheyStartIn()
    {
        var source = NewSource();
        source.Clip = AudioClip.Empty("missing");

        source.Play();
        Assert.True(source.IsPlaying);
        _runtime.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APitchChangeWhilePlayingKeepsThePositionReached()
    {
        var source = NewSource();
        source.Pitch = 2f;
        source.Play();
        _runtime.Step();
        source.Pitch = 0.5f;
        Assert.True(source.IsPlaying);

        // 0.2 s of the clip went at double speed; the last 0.05 s take 0.1 s at half speed.
        _runtime.Step();
        // The previous step lands right on the clip's end, where rounding could decide the result,
        // so the check comes one step later.
        _runtime.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheBackendHearsEveryStartWithItsSettingsAndEveryStop()
    {
        var backend = new RecordingAudioBackend();
        AudioSystem.Backend = backend;
        var source = NewSource("SFX");
        source.Volume = 0.4f;
        source.Pitch = 1.5f;

        source.Play();
        source.Play();
        source.Stop();
        source.Stop();

        // Both calls to Play reach the backend, even though the source is already playing at the
        // second. The lists fix the number of starts and stops, not how they interleave.
        Assert.Equal([new AudioPlay("SFX", _quarterSecond, 0.4f, 1.5f, false), new AudioPlay("SFX", _quarterSecond, 0.4f, 1.5f, false)], backend.Plays);
        Assert.Equal(["SFX", "SFX"], backend.Stops);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DisablingTheObjectStopsTheSourceAndADisabledSourceDoesNotStart()
    {
        var backend = new RecordingAudioBackend();
        AudioSystem.Backend = backend;
        var source = NewSource("Music");
        source.Loop = true;
        source.Play();

        // Capture begins after the first, successful Play, so the single warning expected below
        // belongs to the disabling and the refused start.
        using var log = Log.Capture();
        source.SceneObject.SetActive(false);
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(["Music"], backend.Stops);
        Assert.Single(backend.Plays);
        Assert.Single(log.Messages(ELogLevel.Warning));
    }

    [Fact]
    public void ASourceWithoutAClipDoesNothing()
    {
        var backend = new RecordingAudioBackend();
        AudioSystem.Backend = backend;
        // Built by hand because NewSource would assign a clip.
        var source = new SceneObject("Empty").AddComponent<AudioSource>();

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Plays);
    }

    /// <summary>
    /// The scene object's name is what the recording backend reports for the source, so tests that
    /// inspect its lists pass their own.
    /// </summary>
    private AudioSource NewSource(string name = "Source")
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Clip = _quarterSecond;
        return source;
    }
}
