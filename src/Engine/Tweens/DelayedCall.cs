namespace Engine.Tweens;

/// <summary>
/// An action run once after a wait, as a tween: it can be paused, killed (with completion it runs
/// the action at once) and put in a sequence. A wait of zero runs at the next tween update.
/// </summary>
public sealed class DelayedCall : Tween
{
    private readonly double _seconds;
    private readonly Action _action;

    internal DelayedCall(float seconds, Action action, bool realTime)
    {
        ArgumentNullException.ThrowIfNull(action);
        _seconds = float.IsFinite(seconds) ? Math.Max(0, seconds) : 0;
        _action = action;
        SetRealTimeCore(realTime);
    }

    public override double Duration => _seconds;

    private protected override void Render(double from, double to, bool silent)
    {
        var end = Span;
        if (!silent && to >= end && from < end)
        {
            Invoke(_action, "Delayed call");
        }
    }
}
