using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Modules.Share;

namespace Modules.SettingService;

/// <summary>
/// Plays the background music on one looping source and short effects on a fixed set of
/// channels, and keeps the music and effect switches in the preference store. The scene sets
/// the fields before the component is added, since its sources are made at creation.
/// </summary>
public sealed class AudioService : Singleton<AudioService>
{
    public const string PLAYER_SFX_DATA = "DataPlayer.SoundFX";
    public const string PLAYER_BGM_DATA = "DataPlayer.BGM";

    internal AudioClip? bgmClip;
    internal float bgmVolume = 1f;
    internal AudioConfig? _audioConfig;
    internal float sfxVolume = 1f;
    internal int channels = 3;

    private AudioSource? _bgmPlayer;
    private AudioSource[] _sfxPlayers = [];
    private int _channelIndex;

    /// <summary>Sound effects on; read from the store at every call, absent reads as on.</summary>
    public bool IsEnableSoundFX
    {
        get => Preferences.GetInt(PLAYER_SFX_DATA, 1) == 1;
        set => Preferences.SetInt(PLAYER_SFX_DATA, value ? 1 : 0);
    }

    /// <summary>Music on; read from the store at every call, absent reads as on.</summary>
    public bool IsEnableBGM
    {
        get => Preferences.GetInt(PLAYER_BGM_DATA, 1) == 1;
        set => Preferences.SetInt(PLAYER_BGM_DATA, value ? 1 : 0);
    }

    /// <summary>Plays one effect on a free channel; dropped when effects are off, every channel is busy, or there is no clip.</summary>
    public void PlaySfx(SoundSfx sfx, float volume)
    {
        if (!IsEnableSoundFX)
        {
            return;
        }

        var channel = GetAudioSource();
        var clip = channel == null ? null : _audioConfig?.GetAudioClip(sfx);
        if (channel == null || clip == null)
        {
            return;
        }

        channel.Pitch = 1f;
        channel.Volume = volume;
        channel.Clip = clip;
        channel.Play();
    }

    /// <summary>Starts the music from the beginning when music is on and it is not already playing.</summary>
    public void PlayBGM()
    {
        if (IsEnableBGM && _bgmPlayer != null && !_bgmPlayer.IsPlaying)
        {
            _bgmPlayer.Play();
        }
    }

    public void StopBGM()
    {
        if (_bgmPlayer is { IsPlaying: true })
        {
            _bgmPlayer.Stop();
        }
    }

    public void StopAllSoundFX()
    {
        foreach (var player in _sfxPlayers)
        {
            player.Stop();
        }
    }

    protected override void Awake() => Init();

    private void Init()
    {
        if (_audioConfig == null)
        {
            Log.Error("AudioService: no AudioConfig is set; sound effects have no clips");
        }

        _bgmPlayer = new SceneObject("BGM Music", SceneObject).AddComponent<AudioSource>();
        _bgmPlayer.PlayOnAwake = false;
        _bgmPlayer.Loop = true;
        _bgmPlayer.Volume = bgmVolume;
        _bgmPlayer.Clip = bgmClip;

        var sfx = new SceneObject("SFX Music", SceneObject);
        _sfxPlayers = new AudioSource[Math.Max(0, channels)];
        for (var i = 0; i < _sfxPlayers.Length; i++)
        {
            _sfxPlayers[i] = sfx.AddComponent<AudioSource>();
            _sfxPlayers[i].PlayOnAwake = false;
            _sfxPlayers[i].Volume = sfxVolume;
        }
    }

    /// <summary>The first idle channel from the one used last upward, wrapping; null when all are busy.</summary>
    private AudioSource? GetAudioSource()
    {
        var n = _sfxPlayers.Length;
        for (var i = 0; i < n; i++)
        {
            var c = (i + _channelIndex) % n;
            if (!_sfxPlayers[c].IsPlaying)
            {
                _channelIndex = c;
                return _sfxPlayers[c];
            }
        }

        return null;
    }
}
