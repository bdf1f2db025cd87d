namespace Engine.Audio;

/// <summary>The backend when there is no audio device: sources keep their state and nothing sounds.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(AudioSource source)
    {
    }

    public void Stop(AudioSource source)
    {
    }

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
