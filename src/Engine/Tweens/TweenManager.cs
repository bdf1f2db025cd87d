using Engine.Timing;

namespace Engine.Tweens;

/// <summary>
/// Runs the tweens of one runtime once per frame. A tween made during a frame joins at the next
/// update; tweens inside sequences are driven by their sequence. The update allocates nothing.
/// </summary>
public sealed class TweenManager
{
    private readonly FrameTime _time;
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _joining = [];

    internal TweenManager(FrameTime time) => _time = time;

    /// <summary>Top-level tweens alive: running, paused, or waiting for their first update.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in _running)
            {
                count += IsTopLevel(tween) ? 1 : 0;
            }

            foreach (var tween in _joining)
            {
                count += IsTopLevel(tween) ? 1 : 0;
            }

            return count;
        }
    }

    internal void Add(Tween tween) => _joining.Add(tween);

    /// <summary>
    /// Advances every top-level tween by the frame's delta (unscaled for real-time tweens).
    /// Tweens made, killed or completed by callbacks during the update take effect at once for
    /// kills and at the next update for new tweens.
    /// </summary>
    internal void Update()
    {
        foreach (var tween in _joining)
        {
            if (IsTopLevel(tween))
            {
                _running.Add(tween);
            }
        }

        _joining.Clear();
        double gameDelta = _time.DeltaTime;
        double realDelta = _time.UnscaledDeltaTime;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!IsTopLevel(tween))
            {
                continue;
            }

            if (!tween.IsTargetAlive)
            {
                tween.Finish(runOnKill: false);
            }
            else if (tween.IsPlaying)
            {
                tween.Advance(tween.IsRealTime ? realDelta : gameDelta);
            }
        }

        _running.RemoveAll(static tween => !IsTopLevel(tween));
    }

    internal int Kill(object target, bool complete)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Kill(_running, target, complete) + Kill(_joining, target, complete);
    }

    internal bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Has(_running, target) || Has(_joining, target);
    }

    private static bool Has(List<Tween> tweens, object target)
    {
        foreach (var tween in tweens)
        {
            if (IsTopLevel(tween) && tween.BelongsTo(target))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsTopLevel(Tween tween) => tween.IsActive && tween.Parent == null;

    private static int Kill(List<Tween> tweens, object target, bool complete)
    {
        // Tweens that completion callbacks make while this runs are new and stay.
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (IsTopLevel(tween) && tween.BelongsTo(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }
}
