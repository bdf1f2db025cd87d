namespace Engine.Audio;

/// <summary>A silent backend for tests that records every start and stop of a source.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioPlay> _plays = [];
    private readonly List<string> _stops = [];

    /// <summary>Every start, in order, with the clip, volume, pitch and loop it had.</summary>
    public IReadOnlyList<AudioPlay> Plays => _plays;

    /// <summary>The names of the objects of the sources stopped, in order.</summary>
    public IReadOnlyList<string> Stops => _stops;

    public void Play(AudioSource source) =>
        _plays.Add(new AudioPlay(source.Name, source.Clip ?? AudioClip.Empty(), source.Volume, source.Pitch, source.Loop));

    public void Stop(AudioSource source) => _stops.Add(source.Name);

    public void ApplySettings(AudioSource source)
    {
    }

    public void Forget(AudioSource source)
    {
    }

    public void Update()
    {
    }
}
