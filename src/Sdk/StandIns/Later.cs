using Engine.Platform;
using Engine.Threading;

namespace Sdk.StandIns;

/// <summary>
/// How the stand-ins answer: a frame or more after the call, never inside it, either on the
/// main thread or on a worker thread as the phone SDK would. Worker answers are tracked so that
/// tests can wait for them.
/// </summary>
public static class Later
{
    private static readonly Lock _gate = new();
    private static readonly List<Task> _workers = [];

    /// <summary>Runs <paramref name="action"/> on the main thread, at least one frame and <paramref name="seconds"/> of real time from now.</summary>
    public static void OnMainThread(double seconds, Action action, string what) =>
        Schedule(seconds, () => Guard.Run(action, what));

    /// <summary>Runs <paramref name="action"/> on a worker thread, at least one frame and <paramref name="seconds"/> of real time from now.</summary>
    public static void OnWorker(double seconds, Action action, string what) =>
        Schedule(seconds, () => StartWorker(action, what));

    /// <summary>Runs <paramref name="action"/> on a worker thread now.</summary>
    public static void StartWorker(Action action, string what)
    {
        var task = Task.Run(() => Guard.Run(action, what));
        lock (_gate)
        {
            _workers.RemoveAll(t => t.IsCompleted);
            _workers.Add(task);
        }
    }

    /// <summary>Blocks until the worker answers started so far have run; false on timeout (test aid).</summary>
    public static bool WaitForWorkers(TimeSpan timeout)
    {
        Task[] pending;
        lock (_gate)
        {
            pending = [.. _workers];
        }

        return Task.WaitAll(pending, timeout);
    }

    internal static void Reset()
    {
        lock (_gate)
        {
            _workers.Clear();
        }
    }

    private static void Schedule(double seconds, Action action)
    {
        // The scheduler belongs to the main thread; a call from a worker is first handed over.
        if (!MainThread.IsCurrent)
        {
            MainThread.Post(() => Schedule(seconds, action));
            return;
        }

        _ = Run(seconds, action);
    }

    private static async Task Run(double seconds, Action action)
    {
        await Tasks.NextFrame();
        if (seconds > 0)
        {
            await Tasks.Delay(seconds, realTime: true);
        }

        action();
    }
}
