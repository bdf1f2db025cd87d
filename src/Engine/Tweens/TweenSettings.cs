namespace Engine.Tweens;

/// <summary>Settings shared by every kind of tween, chained: <c>rect.ScaleTo(1, 0.4f).SetDelay(0.2f).OnComplete(Done)</c>.</summary>
public static class TweenSettings
{
    /// <summary>Waits this long (in the tween's own time) before starting; the start value is read after the wait.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelayCore(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> passes (-1: forever); a yoyo plays every other pass backwards.</summary>
    public static T SetLoops<T>(this T tween, int loops, ELoopType loopType = ELoopType.Restart) where T : Tween
    {
        tween.SetLoopsCore(loops, loopType);
        return tween;
    }

    /// <summary>Counts unscaled time, so the tween runs at time scale 0 (a tween inside a sequence follows the sequence).</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.SetRealTimeCore(realTime);
        return tween;
    }

    /// <summary>Sets what the tween belongs to (an object or any id) for <see cref="Tween.Kill(object, bool)"/>.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTargetCore(target);
        return tween;
    }

    /// <summary>Runs when the tween reaches its end, replacing any earlier action; for a nested tween, each time it does.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }

    /// <summary>Runs after every update that changed the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnUpdate(action);
        return tween;
    }

    /// <summary>Runs when a top-level tween ends: completed or killed, but not when its target was destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnKill(action);
        return tween;
    }
}
