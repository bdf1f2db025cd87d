using Engine.Platform;

namespace Engine.Audio;

/// <summary>
/// The backend every <see cref="AudioSource"/> plays through: silent until the window host
/// installs a device backend, and swappable in tests.
/// </summary>
public static class AudioSystem
{
    private static IAudioBackend _backend = new SilentAudioBackend();

    /// <summary>Setting null installs the silent backend. Sources already playing stay on the old one.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? new SilentAudioBackend();
    }

    /// <summary>Once per frame from the host, so streamed music keeps playing.</summary>
    public static void Update() => Guard.Run(_backend.Update, "Audio update");

    /// <summary>Back to the silent backend (tests, shutdown).</summary>
    public static void Reset() => _backend = new SilentAudioBackend();
}
