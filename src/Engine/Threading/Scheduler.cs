using Engine.Platform;
using Engine.Timing;

namespace Engine.Threading;

/// <summary>
/// Frame-timed work of one runtime: delayed calls, delays, waits that poll a condition once per
/// frame, and one-frame yields. Everything completes inside the frame's scheduled-work step on
/// the main thread; nothing completes inside the call that scheduled it.
/// </summary>
public sealed class Scheduler
{
    private readonly FrameTime _time;
    private readonly FrameSynchronizationContext _context;
    private List<ScheduledCall> _calls = [];
    private List<Waiter> _waiters = [];

    // The lists of the step under way; swapped with the live ones so a frame allocates nothing.
    private List<ScheduledCall> _dueCalls = [];
    private List<Waiter> _dueWaiters = [];

    internal Scheduler(FrameTime time, FrameSynchronizationContext context)
    {
        _time = time;
        _context = context;
    }

    public ScheduledCall Invoke(Action action, double seconds, bool realTime = false)
    {
        var call = new ScheduledCall(action, Now(realTime) + Math.Max(0, seconds), realTime);
        _calls.Add(call);
        return call;
    }

    public FrameTask NextFrame(CancellationToken cancellation = default) =>
        Add(new Waiter(_time.FrameCount, null, false, null), cancellation);

    public FrameTask Delay(double seconds, bool realTime = false, CancellationToken cancellation = default) =>
        Add(new Waiter(_time.FrameCount, Now(realTime) + Math.Max(0, seconds), realTime, null), cancellation);

    public FrameTask WaitUntil(Func<bool> condition, CancellationToken cancellation = default) =>
        Add(new Waiter(_time.FrameCount, null, false, condition), cancellation);

    /// <summary>Runs due calls and completes due waiters; their continuations run in the same step.</summary>
    internal void Run()
    {
        _context.Drain();
        var frame = _time.FrameCount;

        // What is scheduled while this step runs waits for the next step.
        (_dueCalls, _calls) = (_calls, _dueCalls);
        foreach (var call in _dueCalls)
        {
            if (call.IsCancelled)
            {
                continue;
            }

            if (Now(call.RealTime) >= call.Due)
            {
                call.HasRun = true;
                Guard.Run(call.Action, "Delayed call");
            }
            else
            {
                _calls.Add(call);
            }
        }

        _dueCalls.Clear();

        (_dueWaiters, _waiters) = (_waiters, _dueWaiters);
        foreach (var waiter in _dueWaiters)
        {
            if (waiter.Task.IsCompleted)
            {
                continue;
            }

            if (waiter.Frame >= frame || !IsDue(waiter))
            {
                _waiters.Add(waiter);
                continue;
            }

            waiter.Task.TryFinish(1);
        }

        _dueWaiters.Clear();
        _context.Drain();
    }

    private bool IsDue(Waiter waiter)
    {
        if (waiter.Condition != null)
        {
            try
            {
                return waiter.Condition();
            }
            catch (Exception e)
            {
                Log.Exception(e, "WaitUntil condition");
                waiter.Task.TryFinish(3, e);
                return false;
            }
        }

        return waiter.Due == null || Now(waiter.RealTime) >= waiter.Due;
    }

    private FrameTask Add(Waiter waiter, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
        {
            return FrameTask.Cancelled(_context);
        }

        waiter.Task = new FrameTask(_context);
        if (cancellation.CanBeCanceled)
        {
            var task = waiter.Task;
            var registration = cancellation.Register(task.CancelFromAnyThread);
            task.OnCompleted(registration.Dispose);
        }

        _waiters.Add(waiter);
        return waiter.Task;
    }

    private double Now(bool realTime) => realTime ? _time.RealTime : _time.GameTime;

    private sealed record Waiter(int Frame, double? Due, bool RealTime, Func<bool>? Condition)
    {
        public FrameTask Task { get; set; } = null!;
    }
}
