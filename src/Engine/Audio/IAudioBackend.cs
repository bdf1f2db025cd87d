namespace Engine.Audio;

/// <summary>
/// Where audio sources make sound. A source keeps its own state (playing, position by time);
/// the backend only mirrors it on a device. Called on the main thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip from its beginning with its volume, pitch and loop.</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Volume, pitch or loop of a playing source changed.</summary>
    void ApplySettings(AudioSource source);

    /// <summary>The source is gone: free what the backend holds for it.</summary>
    void Forget(AudioSource source);

    /// <summary>Once per frame: keeps streams fed.</summary>
    void Update();
}
