using System.Runtime.CompilerServices;
using Engine.Platform;

namespace Engine.Threading;

/// <summary>
/// A frame-timed wait. Awaiting it resumes on the main thread inside the frame that completes
/// it, whatever synchronization context the awaiting code started under. A cancelled wait
/// throws <see cref="OperationCanceledException"/> at the await.
/// </summary>
public sealed class FrameTask
{
    private readonly Lock _gate = new();
    private readonly FrameSynchronizationContext _context;
    private List<Action>? _continuations;
    private int _state; // 0 pending, 1 done, 2 cancelled, 3 faulted

    internal FrameTask(FrameSynchronizationContext context) => _context = context;

    public bool IsCompleted => Volatile.Read(ref _state) != 0;

    public bool IsCompletedSuccessfully => Volatile.Read(ref _state) == 1;

    public bool IsCanceled => Volatile.Read(ref _state) == 2;

    public bool IsFaulted => Volatile.Read(ref _state) == 3;

    public Exception? Exception { get; private set; }

    public FrameAwaiter GetAwaiter() => new(this);

    internal static FrameTask Cancelled(FrameSynchronizationContext context)
    {
        var task = new FrameTask(context);
        task._state = 2;
        return task;
    }

    /// <summary>Ends the wait and runs its continuations now; main thread only.</summary>
    internal bool TryFinish(int state, Exception? exception = null)
    {
        List<Action>? continuations;
        lock (_gate)
        {
            if (_state != 0)
            {
                return false;
            }

            Exception = exception;
            _state = state;
            continuations = _continuations;
            _continuations = null;
        }

        foreach (var continuation in continuations ?? [])
        {
            Guard.Run(continuation, "Task continuation");
        }

        return true;
    }

    /// <summary>Cancels from any thread: the continuations run on the main thread at the next drain.</summary>
    internal void CancelFromAnyThread() => _context.Post(static s => ((FrameTask)s!).TryFinish(2), this);

    internal void OnCompleted(Action continuation)
    {
        lock (_gate)
        {
            if (_state == 0)
            {
                (_continuations ??= []).Add(continuation);
                return;
            }
        }

        _context.Post(static s => ((Action)s!)(), continuation);
    }

    internal void ThrowIfNotSuccessful()
    {
        if (IsCanceled)
        {
            throw new OperationCanceledException("The wait was cancelled.");
        }

        if (Exception != null)
        {
            throw new InvalidOperationException("The wait failed.", Exception);
        }
    }

    /// <summary>The awaiter of a <see cref="FrameTask"/>.</summary>
    public readonly struct FrameAwaiter : ICriticalNotifyCompletion
    {
        private readonly FrameTask _task;

        internal FrameAwaiter(FrameTask task) => _task = task;

        public bool IsCompleted => _task.IsCompleted;

        public void GetResult() => _task.ThrowIfNotSuccessful();

        public void OnCompleted(Action continuation) => _task.OnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation) => _task.OnCompleted(continuation);
    }
}
