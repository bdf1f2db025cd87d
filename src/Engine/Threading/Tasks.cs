namespace Engine.Threading;

/// <summary>
/// Frame-timed waits of the current runtime for game code. Awaiting them resumes on the main
/// thread inside a frame. Cancelling the token ends the wait with a cancellation.
/// </summary>
public static class Tasks
{
    private static Scheduler Scheduler => Hosting.Runtime.Current.Scheduler;

    /// <summary>Completes at the next frame's scheduled-work step.</summary>
    public static FrameTask NextFrame(CancellationToken cancellation = default) => Scheduler.NextFrame(cancellation);

    /// <summary>Completes in the first frame at least <paramref name="seconds"/> later, in game time or real time.</summary>
    public static FrameTask Delay(double seconds, bool realTime = false, CancellationToken cancellation = default) =>
        Scheduler.Delay(seconds, realTime, cancellation);

    /// <summary>Tests <paramref name="condition"/> once per frame from the next frame on; completes when it holds.</summary>
    public static FrameTask WaitUntil(Func<bool> condition, CancellationToken cancellation = default) =>
        Scheduler.WaitUntil(condition, cancellation);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/>, in a guard.</summary>
    public static ScheduledCall Invoke(Action action, double seconds, bool realTime = false) =>
        Scheduler.Invoke(action, seconds, realTime);
}
