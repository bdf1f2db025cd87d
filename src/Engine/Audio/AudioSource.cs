using Engine.Core;
using Engine.Platform;

namespace Engine.Audio;

/// <summary>
/// Plays a clip through <see cref="AudioSystem.Backend"/>. The source keeps its state itself:
/// <see cref="IsPlaying"/> is true right after <see cref="Play"/> and, for a clip that does not
/// loop, turns false once its length (divided by the pitch) has passed in real time. With no
/// device the state is the same and nothing sounds. Disabling the object stops the source.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _playing;
    private double _startedAt;
    private double _positionAtStart;
    private IAudioBackend? _playingOn;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            Stop();
            _clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    /// <summary>Playback speed; 1 is the clip as recorded. Clamped to [0, 3].</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            var position = Position;
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
            Rebase(position);
            Apply();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            var position = Position;
            _loop = value;
            Rebase(position);
            Apply();
        }
    }

    /// <summary>Plays when the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying
    {
        get
        {
            if (!_playing)
            {
                return false;
            }

            if (!_loop && Now() > _startedAt && Position >= (_clip?.Length ?? 0))
            {
                _playing = false;
                _playingOn = null;
            }

            return _playing;
        }
    }

    /// <summary>Seconds into the clip; wraps for a looping clip.</summary>
    public double Position
    {
        get
        {
            if (!_playing || _clip == null)
            {
                return 0;
            }

            var position = _positionAtStart + ((Now() - _startedAt) * _pitch);
            return _loop && _clip.Length > 0 ? position % _clip.Length : Math.Min(position, _clip.Length);
        }
    }

    /// <summary>Starts the clip from its beginning (again, if it plays). Needs a clip and an active, enabled source.</summary>
    public void Play()
    {
        if (_clip == null)
        {
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource on '{SceneObject.Name}' cannot play while disabled");
            return;
        }

        if (_playing)
        {
            _playingOn?.Stop(this);
        }

        _playing = true;
        _startedAt = Now();
        _positionAtStart = 0;
        _playingOn = AudioSystem.Backend;
        var backend = _playingOn;
        Guard.Run(() => backend.Play(this), "Audio play");
    }

    public void Stop()
    {
        if (!_playing)
        {
            return;
        }

        _playing = false;
        var backend = _playingOn;
        _playingOn = null;
        if (backend != null)
        {
            Guard.Run(() => backend.Stop(this), "Audio stop");
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        Stop();
        Guard.Run(() => AudioSystem.Backend.Forget(this), "Audio forget");
    }

    protected internal override void OnCloned(Component original)
    {
        _playing = false;
        _playingOn = null;
    }

    private void Rebase(double position)
    {
        if (!_playing)
        {
            return;
        }

        _positionAtStart = position;
        _startedAt = Now();
    }

    private void Apply()
    {
        if (IsPlaying && _playingOn is { } backend)
        {
            Guard.Run(() => backend.ApplySettings(this), "Audio settings");
        }
    }

    private double Now() => Runtime.Time.RealTime;
}
