using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tweens;

/// <summary>
/// A timed change run by the runtime's tween update, once per frame after scheduled work.
/// <list type="bullet">
/// <item>A tween starts at the first tween update after it is made, and that update already
/// advances it by the frame's delta. Its start value is read then (after any delay), unless
/// <see cref="ValueTween{T}.From"/> was called.</item>
/// <item>A tween of zero length completes at that first update, never inside the call that made it.</item>
/// <item>It runs whether or not its target's object is active; when the target's object is
/// destroyed the tween is killed silently, with no callbacks.</item>
/// <item>Callbacks run in a guard, on the main thread. They may kill or make tweens and
/// deactivate objects; a tween made in a callback starts at the next update.</item>
/// </list>
/// A tween that completes or is killed is gone for good: make a new one to play it again.
/// Control calls on a tween inside a <see cref="Tweens.Sequence"/> do nothing; control the sequence.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The playhead of a tween that has not started, or was rewound before its start.</summary>
    private protected const double BEFORE_START = -1;

    private double _delay;
    private int _loops = 1;
    private ELoopType _loopType;
    private double _playhead = BEFORE_START;
    private bool _started;
    private bool _paused;
    private Action? _onComplete;
    private Action? _onUpdate;
    private Action? _onKill;

    private protected Tween() => Runtime.Current.Tweens.Add(this);

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active and not paused (it may still be waiting for its first update or its delay).</summary>
    public bool IsPlaying => IsActive && !_paused;

    /// <summary>
    /// What the tween belongs to, for <see cref="Kill(object, bool)"/> and <see cref="IsTweening"/>;
    /// a rect and its object count as the same target. A destroyed target ends the tween.
    /// </summary>
    public object? Target { get; private set; }

    /// <summary>Whether the tween counts unscaled time, unaffected by the time scale.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>The length of one pass in seconds, without delay or loops.</summary>
    public abstract double Duration { get; }

    /// <summary>The number of passes; -1 loops forever.</summary>
    public int Loops => _loops;

    public ELoopType LoopType => _loopType;

    internal Sequence? Parent { get; private set; }

    internal bool HasStarted => _started || _playhead >= 0;

    /// <summary>The whole run in seconds: delay plus every pass; infinite when looping forever.</summary>
    internal double Span => Duration <= 0 ? _delay : _loops < 0 ? double.PositiveInfinity : _delay + Duration * _loops;

    /// <summary>The target is gone: its object (or component) has been destroyed.</summary>
    internal bool IsTargetAlive => Target switch
    {
        SceneObject sceneObject => sceneObject.IsAlive,
        RectTransform rect => rect.Owner.IsAlive,
        Component component => component.IsAlive,
        _ => true,
    };

    private protected double Playhead => _playhead;

    private bool CanControl => IsActive && Parent == null;

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (CanControl)
        {
            _paused = true;
        }
    }

    public void Play()
    {
        if (CanControl)
        {
            _paused = false;
        }
    }

    /// <summary>
    /// Puts the tween back before its start (start values shown, delay again, no callbacks) and
    /// plays it. The start values read at its first start are kept.
    /// </summary>
    public void Restart()
    {
        if (!CanControl)
        {
            return;
        }

        MoveTo(BEFORE_START, silent: true);
        _playhead = BEFORE_START;
        _paused = false;
    }

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end
    /// (sequence callbacks on the way fire) and runs OnComplete; a tween that loops forever ends
    /// its current forward pass. OnKill runs in both cases.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!CanControl)
        {
            return;
        }

        if (complete)
        {
            var end = Span;
            if (_playhead >= end)
            {
                Invoke(_onComplete, "Tween OnComplete");
            }
            else if (double.IsPositiveInfinity(end))
            {
                MoveTo(EndOfForwardPass(), silent: false);
                if (IsActive)
                {
                    Invoke(_onComplete, "Tween OnComplete");
                }
            }
            else
            {
                MoveTo(end, silent: false);
            }
        }

        if (IsActive)
        {
            Finish(runOnKill: true);
        }
    }

    internal void SetDelayCore(double seconds)
    {
        EnsureNotInSequence();
        _delay = double.IsFinite(seconds) ? Math.Max(0, seconds) : 0;
    }

    internal void SetLoopsCore(int loops, ELoopType loopType)
    {
        EnsureNotInSequence();
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopType = loopType;
    }

    internal void SetRealTimeCore(bool realTime) => IsRealTime = realTime;

    internal void SetTargetCore(object? target) => Target = target;

    internal void SetOnComplete(Action? action) => _onComplete = action;

    internal void SetOnUpdate(Action? action) => _onUpdate = action;

    internal void SetOnKill(Action? action) => _onKill = action;

    internal bool BelongsTo(object target) => Equals(Normalize(Target), Normalize(target));

    /// <summary>Advances a top-level tween by one frame's delta.</summary>
    internal void Advance(double delta) => MoveTo(Math.Max(_playhead, 0) + delta, silent: false);

    internal void AdoptBy(Sequence parent)
    {
        Parent = parent;
        _playhead = BEFORE_START;
    }

    /// <summary>
    /// Moves the playhead to <paramref name="time"/> (seconds from the start of the delay; below the
    /// delay means not started) and shows the state there. Reaching the end runs OnComplete and,
    /// for a top-level tween, ends it. <paramref name="silent"/> moves without callbacks.
    /// </summary>
    internal void MoveTo(double time, bool silent)
    {
        if (!IsActive)
        {
            return;
        }

        var span = Span;
        time = Math.Min(time, span);
        var old = _playhead;
        var wasBefore = old < _delay;
        var isBefore = time < _delay;
        if ((wasBefore && isBefore) || time == old)
        {
            _playhead = time;
            return;
        }

        if (!isBefore && !_started)
        {
            _started = true;
            Startup();
        }

        _playhead = time;
        Render(old, time, silent);
        if (!IsActive || _playhead != time || silent)
        {
            return;
        }

        Invoke(_onUpdate, "Tween OnUpdate");
        if (!IsActive || _playhead != time || time < span || old >= span)
        {
            return;
        }

        Invoke(_onComplete, "Tween OnComplete");
        if (IsActive && Parent == null && _playhead == time)
        {
            Finish(runOnKill: true);
        }
    }

    /// <summary>Ends the tween; a sequence ends its children silently.</summary>
    internal void Finish(bool runOnKill)
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        OnFinished();
        if (runOnKill)
        {
            Invoke(_onKill, "Tween OnKill");
        }
    }

    /// <summary>Reads the start values; runs once, when the playhead first passes the delay.</summary>
    private protected virtual void Startup()
    {
    }

    /// <summary>Shows the state at playhead <paramref name="to"/>, coming from <paramref name="from"/>.</summary>
    private protected abstract void Render(double from, double to, bool silent);

    private protected virtual void OnFinished()
    {
    }

    /// <summary>Where a playhead falls: its pass, the position in that pass, and whether it is before the start.</summary>
    private protected (int Pass, double Position, bool Before) Locate(double time)
    {
        if (time < _delay)
        {
            return (0, 0, true);
        }

        var duration = Duration;
        if (duration <= 0)
        {
            return (0, 0, false);
        }

        var elapsed = time - _delay;
        if (_loops >= 0 && elapsed >= duration * _loops)
        {
            return (_loops - 1, duration, false);
        }

        var pass = Math.Floor(elapsed / duration);
        return ((int)Math.Min(pass, int.MaxValue), Math.Clamp(elapsed - pass * duration, 0, duration), false);
    }

    /// <summary>Whether a pass runs from the end back to the start (odd passes of a yoyo loop).</summary>
    private protected bool IsBackwardPass(int pass) => _loopType == ELoopType.Yoyo && pass % 2 == 1;

    /// <summary>The linear progress, 0 to 1, shown at a playhead: 0 before the start, 1 for a zero-length tween.</summary>
    private protected float Progress(double time)
    {
        var (pass, position, before) = Locate(time);
        if (before)
        {
            return 0f;
        }

        var duration = Duration;
        var progress = duration <= 0 ? 1f : (float)(position / duration);
        return IsBackwardPass(pass) ? 1f - progress : progress;
    }

    private protected static void Invoke(Action? action, string context)
    {
        if (action != null)
        {
            Guard.Run(action, context);
        }
    }

    private static object? Normalize(object? target) => target is RectTransform rect ? rect.Owner : target;

    private double EndOfForwardPass()
    {
        // A yoyo pass that runs backwards ends at the start, so finish the forward pass after it.
        var duration = Duration;
        var pass = Math.Floor(Math.Max(_playhead - _delay, 0) / duration);
        var backward = _loopType == ELoopType.Yoyo && pass % 2 == 1;
        return _delay + (pass + (backward ? 2 : 1)) * duration;
    }

    private void EnsureNotInSequence()
    {
        if (Parent != null)
        {
            throw new InvalidOperationException("Set a tween up before adding it to a sequence.");
        }
    }
}
