namespace Engine.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline, played as one tween. Build it before its first update;
/// a tween added to it leaves the per-frame update and is driven by the sequence alone.
/// A nested tween reads its start value when the playhead first reaches it. Callbacks fire when
/// the playhead passes them in either direction (a yoyo pass backwards too), once per pass.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = [];
    private double _duration;
    private double _lastStart;

    internal Sequence()
    {
    }

    public override double Duration => _duration;

    /// <summary>Adds a tween at the end of the sequence.</summary>
    public Sequence Append(Tween tween) => AddTween(_duration, tween);

    /// <summary>Adds a tween starting with the tween added last.</summary>
    public Sequence Join(Tween tween) => AddTween(_lastStart, tween);

    /// <summary>Adds a tween at <paramref name="time"/> seconds from the start; the end moves out if it runs longer.</summary>
    public Sequence Insert(float time, Tween tween) => AddTween(Math.Max(0, time), tween);

    /// <summary>Adds a wait at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        _duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Adds a wait at the start: everything already in the sequence moves later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        var shift = Math.Max(0, seconds);
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i] = _items[i] with { Start = _items[i].Start + shift };
        }

        _duration += shift;
        _lastStart += shift;
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(_duration, callback);

    public Sequence InsertCallback(float time, Action callback) => AddCallback(Math.Max(0, time), callback);

    private protected override void OnFinished()
    {
        foreach (var item in _items)
        {
            item.Tween?.Finish(runOnKill: false);
        }
    }

    private protected override void Render(double from, double to, bool silent)
    {
        var (fromPass, fromPosition, fromBefore) = Locate(from);
        var (toPass, toPosition, toBefore) = Locate(to);
        if (silent && toBefore)
        {
            Rewind();
            return;
        }

        if (_duration <= 0)
        {
            // Everything sits at time 0: it plays when the playhead arrives and when it leaves backwards.
            Sweep(0, 0, forward: to > from, include: to > from ? fromBefore : true, silent);
            if (toBefore && IsActive)
            {
                Rewind();
            }

            return;
        }

        if (to > from)
        {
            PlayForward(fromBefore ? 0 : fromPass, fromBefore ? 0 : fromPosition, fromBefore, toPass, toPosition, silent);
        }
        else
        {
            PlayBackward(fromPass, fromPosition, toBefore ? 0 : toPass, toBefore ? 0 : toPosition, silent);
            if (toBefore && IsActive && Playhead == to)
            {
                Rewind();
            }
        }
    }

    private void PlayForward(int pass, double position, bool include, int endPass, double endPosition, bool silent)
    {
        var target = Playhead;
        for (var p = pass; p <= endPass; p++)
        {
            if (p > pass && LoopType == ELoopType.Restart)
            {
                Rewind();
                include = true;
            }

            var a = p == pass ? position : 0;
            var b = p == endPass ? endPosition : _duration;
            if (IsBackwardPass(p))
            {
                Sweep(_duration - a, _duration - b, forward: false, include, silent);
            }
            else
            {
                Sweep(a, b, forward: true, include, silent);
            }

            if (!IsActive || Playhead != target)
            {
                return;
            }

            include = false;
        }
    }

    private void PlayBackward(int pass, double position, int endPass, double endPosition, bool silent)
    {
        var target = Playhead;
        var include = false;
        for (var p = pass; p >= endPass; p--)
        {
            if (p < pass && LoopType == ELoopType.Restart)
            {
                FastForward();
                include = true;
            }

            var a = p == pass ? position : _duration;
            var b = p == endPass ? endPosition : 0;
            if (IsBackwardPass(p))
            {
                Sweep(_duration - a, _duration - b, forward: true, include, silent);
            }
            else
            {
                Sweep(a, b, forward: false, include, silent);
            }

            if (!IsActive || Playhead != target)
            {
                return;
            }

            include = false;
        }
    }

    /// <summary>
    /// Moves the sequence's own time from <paramref name="from"/> to <paramref name="to"/>: every
    /// nested tween is shown at <paramref name="to"/>, in timeline order along the direction, and
    /// the callbacks passed fire (with <paramref name="include"/>, one exactly at <paramref name="from"/> too).
    /// </summary>
    private void Sweep(double from, double to, bool forward, bool include, bool silent)
    {
        var target = Playhead;
        var count = _items.Count;
        for (var n = 0; n < count; n++)
        {
            var item = _items[forward ? n : count - 1 - n];
            if (item.Tween != null)
            {
                item.Tween.MoveTo(to - item.Start, silent);
            }
            else if (!silent && Passes(item.Start, from, to, forward, include))
            {
                Invoke(item.Callback, "Sequence callback");
            }

            if (!IsActive || Playhead != target)
            {
                return;
            }
        }
    }

    private static bool Passes(double time, double from, double to, bool forward, bool include) => forward
        ? time <= to && (include ? time >= from : time > from)
        : time >= to && (include ? time <= from : time < from);

    /// <summary>Puts every nested tween back before its start, without callbacks.</summary>
    private void Rewind()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            _items[i].Tween?.MoveTo(BEFORE_START, silent: true);
        }
    }

    /// <summary>Puts every nested tween at the end of a pass, without callbacks.</summary>
    private void FastForward()
    {
        foreach (var item in _items)
        {
            item.Tween?.MoveTo(_duration - item.Start, silent: true);
        }
    }

    private Sequence AddTween(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween == this || !tween.IsActive || tween.Parent != null || tween.HasStarted)
        {
            throw new ArgumentException("Only a new tween can join a sequence: not started, not killed, in no other sequence.", nameof(tween));
        }

        if (tween.Loops < 0)
        {
            throw new ArgumentException("A tween that loops forever cannot be part of a sequence.", nameof(tween));
        }

        tween.AdoptBy(this);
        Insert(new SequenceItem(start, tween, null));
        _lastStart = start;
        _duration = Math.Max(_duration, start + tween.Span);
        return this;
    }

    private Sequence AddCallback(double start, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        Insert(new SequenceItem(start, null, callback));
        _duration = Math.Max(_duration, start);
        return this;
    }

    /// <summary>Keeps the items in time order; items at the same time stay in the order they were added.</summary>
    private void Insert(SequenceItem item)
    {
        var index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start)
        {
            index--;
        }

        _items.Insert(index, item);
    }

    private void EnsureEditable()
    {
        if (HasStarted || !IsActive)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }

        if (Parent != null)
        {
            throw new InvalidOperationException("A sequence cannot change once it is part of another sequence.");
        }
    }
}
