namespace Engine.Audio;

/// <summary>One start of a source, as <see cref="RecordingAudioBackend"/> saw it.</summary>
public readonly record struct AudioPlay(string Source, AudioClip Clip, float Volume, float Pitch, bool Loop);
