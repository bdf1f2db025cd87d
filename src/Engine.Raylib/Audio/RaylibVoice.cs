using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// What one source plays through on the device: an alias of the clip's sound for effects, or a
/// music stream of its own for a looping clip (a stream loops without a gap). A stream reads a
/// clip that is a file as it is from that file, a little at a time; any other clip from WAV
/// bytes in unmanaged memory that lives as long as the stream.
/// </summary>
internal sealed unsafe class RaylibVoice
{
    private readonly Sound _alias;
    private Music _music;
    private byte* _streamData;

    private RaylibVoice(AudioClip clip, Sound alias, Music music, byte* streamData, bool isStream)
    {
        Clip = clip;
        _alias = alias;
        _music = music;
        _streamData = streamData;
        IsStream = isStream;
    }

    public AudioClip Clip { get; }

    public bool IsStream { get; }

    /// <summary>A voice sharing the samples of the clip's loaded sound; null when the device refuses it.</summary>
    public static RaylibVoice? ForSound(AudioClip clip, Sound sound)
    {
        var alias = RL.LoadSoundAlias(sound);
        return RL.IsSoundValid(alias) ? new RaylibVoice(clip, alias, default, null, false) : null;
    }

    /// <summary>A streamed voice over a copy of the clip as WAV; null when the device refuses it.</summary>
    public static RaylibVoice? ForStream(AudioClip clip)
    {
        if (clip.SourcePath is { } path)
        {
            var streamed = RL.LoadMusicStream(path);
            if (RL.IsMusicValid(streamed))
            {
                return new RaylibVoice(clip, default, streamed, null, true);
            }
        }

        // Written straight into the memory the stream reads, with no managed copy between.
        var length = WavCodec.EncodedLength(clip);
        var data = (byte*)NativeMemory.Alloc((nuint)length);
        WavCodec.Encode(clip, new Span<byte>(data, length));
        Music music;
        fixed (byte* type = ".wav\0"u8)
        {
            music = RL.LoadMusicStreamFromMemory((sbyte*)type, data, length);
        }

        if (!RL.IsMusicValid(music))
        {
            NativeMemory.Free(data);
            return null;
        }

        return new RaylibVoice(clip, default, music, data, true);
    }

    public void Apply(AudioSource source)
    {
        var pitch = Math.Max(source.Pitch, 0.01f);
        if (IsStream)
        {
            _music.Looping = source.Loop;
            RL.SetMusicVolume(_music, source.Volume);
            RL.SetMusicPitch(_music, pitch);
        }
        else
        {
            RL.SetSoundVolume(_alias, source.Volume);
            RL.SetSoundPitch(_alias, pitch);
        }
    }

    public void Start()
    {
        if (IsStream)
        {
            RL.StopMusicStream(_music);
            RL.PlayMusicStream(_music);
        }
        else
        {
            RL.PlaySound(_alias);
        }
    }

    public void Stop()
    {
        if (IsStream)
        {
            RL.StopMusicStream(_music);
        }
        else
        {
            RL.StopSound(_alias);
        }
    }

    /// <summary>Refills a playing stream's buffers; once per frame.</summary>
    public void Feed()
    {
        if (IsStream && RL.IsMusicStreamPlaying(_music))
        {
            RL.UpdateMusicStream(_music);
        }
    }

    public void Unload()
    {
        if (IsStream)
        {
            RL.UnloadMusicStream(_music);
            if (_streamData != null)
            {
                NativeMemory.Free(_streamData);
                _streamData = null;
            }
        }
        else
        {
            RL.UnloadSoundAlias(_alias);
        }
    }
}
