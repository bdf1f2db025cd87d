using Engine.Audio;
using Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays sources on the Raylib audio device. Effects play through an alias of one loaded sound per
/// clip, so every source (channel) can sound at once; a looping source gets a music stream, which
/// <see cref="Update"/> keeps fed. Made with <see cref="TryCreate"/> after the window opens; with no
/// device the game keeps the silent backend.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, RaylibVoice> _voices = new(ReferenceEqualityComparer.Instance);
    private bool _closed;

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the audio device; null (and a warning) when there is none.</summary>
    public static RaylibAudioBackend? TryCreate()
    {
        try
        {
            RL.InitAudioDevice();
            if (RL.IsAudioDeviceReady())
            {
                return new RaylibAudioBackend();
            }

            Log.Warning("Audio: no audio device, the game runs silent");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"Audio: the audio library could not be loaded ({e.Message}), the game runs silent");
        }

        return null;
    }

    public void Play(AudioSource source)
    {
        if (_closed || source.Clip is not { IsEmpty: false } clip)
        {
            return;
        }

        var voice = VoiceFor(source, clip);
        if (voice == null)
        {
            Log.Warning($"Audio: the device could not load '{clip.Name}'");
            return;
        }

        voice.Apply(source);
        voice.Start();
    }

    public void Stop(AudioSource source)
    {
        if (!_closed && _voices.TryGetValue(source, out var voice))
        {
            voice.Stop();
        }
    }

    public void ApplySettings(AudioSource source)
    {
        if (!_closed && _voices.TryGetValue(source, out var voice))
        {
            voice.Apply(source);
        }
    }

    public void Forget(AudioSource source)
    {
        if (!_closed && _voices.Remove(source, out var voice))
        {
            voice.Unload();
        }
    }

    public void Update()
    {
        if (_closed)
        {
            return;
        }

        foreach (var voice in _voices.Values)
        {
            voice.Feed();
        }
    }

    /// <summary>Unloads everything and closes the device.</summary>
    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        foreach (var voice in _voices.Values)
        {
            voice.Unload();
        }

        foreach (var sound in _sounds.Values)
        {
            RL.UnloadSound(sound);
        }

        _voices.Clear();
        _sounds.Clear();
        RL.CloseAudioDevice();
    }

    /// <summary>The source's voice for this clip and loop mode, made anew when either changed.</summary>
    private RaylibVoice? VoiceFor(AudioSource source, AudioClip clip)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            if (ReferenceEquals(voice.Clip, clip) && voice.IsStream == source.Loop)
            {
                return voice;
            }

            voice.Stop();
            voice.Unload();
            _voices.Remove(source);
        }

        voice = source.Loop ? RaylibVoice.ForStream(clip) : SoundOf(clip) is { } sound ? RaylibVoice.ForSound(clip, sound) : null;
        if (voice != null)
        {
            _voices[source] = voice;
        }

        return voice;
    }

    private Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        var wave = RL.LoadWaveFromMemory(".wav", WavCodec.Encode(clip));
        if (!RL.IsWaveValid(wave))
        {
            return null;
        }

        sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        if (!RL.IsSoundValid(sound))
        {
            return null;
        }

        _sounds[clip] = sound;
        return sound;
    }
}
