/*
 * Stands in for real audio output and notes each start, while the remaining callbacks do nothing.
 */
using Engine.Audio;

namespace Quendale.Tests.Framework;

/// <summary>An audio backend that records which source object started, in order.</summary>
public sealed class ChannelRecorder : IAudioBackend
{
    public List<AudioSource> Started { get; } = [];

    public List<float> Volumes { get; } = [];

    public void Play(AudioSource source)
    {
        Started.Add(source);
        // Copied at the start of the play, so later volume changes on the source do not alter it.
        // Entry i belongs to Started[i].
        Volumes.Add(source.Volume);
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
