namespace Engine.Threading;

/// <summary>A handle on a delayed call; <see cref="Cancel"/> stops it if it has not run.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Action action, double due, bool realTime)
    {
        Action = action;
        Due = due;
        RealTime = realTime;
    }

    internal Action Action { get; }

    internal double Due { get; }

    internal bool RealTime { get; }

    public bool IsCancelled { get; private set; }

    public bool HasRun { get; internal set; }

    public bool IsPending => !IsCancelled && !HasRun;

    public void Cancel() => IsCancelled = true;
}
