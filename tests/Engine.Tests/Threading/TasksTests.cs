/*
 * Checks the frame-driven waits, delayed calls and posted work of Tasks and MainThread. Nothing
 * here waits for the clock: a Runtime with a fixed step of 0.1 seconds is advanced by Step or Run,
 * and waits complete only inside those calls. The tests therefore start a wait, confirm that it is
 * still open, step, and look again. Errors thrown in delayed code are looked for in the captured
 * log.
 */
using Engine.Hosting;
using Engine.Platform;
using Engine.Threading;
using Engine.Timing;

namespace Engine.Tests.Threading;

public sealed class TasksTests
{
    private readonly Runtime _runtime = new(fixedDelta: 0.1);

    /// <summary>
    /// A delay of 0.25 is due in frame 3, the first at or past it (0.3). A delay of 0 still waits
    /// for frame 1. Ten doubles of 0.1 add up to slightly less than 1, so the third row catches a
    /// slip to frame 11.
    /// </summary>
    [Theory]
    [InlineData(0.0, false, 1)]
    [InlineData(0.25, false, 3)]
    [InlineData(1.0, false, 10)]
    [InlineData(0.25, true, 3)]
    public void DelayCompletesInTheFirstFrameItIsDue(double seconds, bool realTime, int frame)
    {
        var done = -1;
        // Runs up to its await right away, so done is still -1 after the call.
        async void Wait()
        {
            await Tasks.Delay(seconds, realTime);
            done = Time.FrameCount;
        }

        Wait();
        Assert.Equal(-1, done);
        // The limit makes a delay that never ends fail the test instead of hanging it.
        for (var i = 0; i < 12 && done < 0; i++)
        {
            _runtime.Step();
        }

        Assert.Equal(frame, done);
    }

    [Fact]
    public void GameTimeDelaysStopAtTimeScaleZeroWhileRealTimeGoesOn()
    {
        Time.TimeScale = 0;
        var game = Tasks.Delay(0.2);
        var real = Tasks.Delay(0.2, realTime: true);
        // A full second of frames is far more than either delay needs, yet game time stands still.
        _runtime.Run(1);
        Assert.False(game.IsCompleted);
        Assert.True(real.IsCompletedSuccessfully);
        Time.TimeScale = 1;
        _runtime.Run(0.3);
        Assert.True(game.IsCompletedSuccessfully);
    }

    [Fact]
    public void WaitUntilTestsOncePerFrameAndResumesInsideTheFrame()
    {
        var tests = 0;
        var flag = false;
        var resumedOnFrame = -1;
        async void Wait()
        {
            await Tasks.WaitUntil(() =>
            {
                tests++;
                return flag;
            });
            resumedOnFrame = Time.FrameCount;
        }

        Wait();
        // The condition is not tried at the call itself, only in the frames that follow.
        Assert.Equal(0, tests);
        _runtime.Step();
        _runtime.Step();
        Assert.Equal(2, tests);
        flag = true;
        _runtime.Step();
        Assert.Equal(3, resumedOnFrame);
        _runtime.Step();
        // Once met, the condition is not tested again.
        Assert.Equal(3, tests);
    }

    [Fact]
    public void NextFrameNeverCompletesInTheCallingFrame()
    {
        var task = Tasks.NextFrame();
        Assert.False(task.IsCompleted);
        _runtime.Step();
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void CancelledWaitsEndCancelledAndDelayedCallsDoNotRun()
    {
        using var source = new CancellationTokenSource();
        var delay = Tasks.Delay(1, cancellation: source.Token);
        var until = Tasks.WaitUntil(() => false, source.Token);
        var ran = false;
        var call = Tasks.Invoke(() => ran = true, 0.5);
        _runtime.Step();
        source.Cancel();
        call.Cancel();
        // Runs past both due times, so a wait or call that was not really cancelled would show.
        _runtime.Run(2);
        Assert.True(delay.IsCanceled);
        Assert.True(until.IsCanceled);
        Assert.False(ran);
        // A token cancelled beforehand gives a cancelled task at once, without a frame.
        Assert.True(Tasks.Delay(1, cancellation: source.Token).IsCanceled);
    }

    [Fact]
    public void InvokeRunsOnceWhenDueAndAThrowIsLogged()
    {
        using var capture = Log.Capture();
        var runs = 0;
        Tasks.Invoke(() => runs++, 0.3);
        Tasks.Invoke(() => throw new InvalidOperationException("bad call"), 0.1);
        // Past the failing call at 0.1 but before the counting one at 0.3; the throw must not keep
        // the later call from running.
        _runtime.Run(0.2);
        Assert.Equal(0, runs);
        _runtime.Run(1);
        Assert.Equal(1, runs);
        Assert.True(capture.Contains(ELogLevel.Error, "bad call"));
    }

    [Fact]
    public void AThrowingContinuationIsLoggedAndTheFrameGoesOn()
    {
        using var capture = Log.Capture();
        var after = false;
        async void Bad()
        {
            await Tasks.NextFrame();
            throw new InvalidOperationException("async boom");
        }

        async void Good()
        {
            await Tasks.NextFrame();
            after = true;
        }

        // Started from a frame, as game code is, so the method runs under the frame's context.
        Tasks.Invoke(Bad, 0);
        // Queued after Bad, so its continuation shows that the frame survived the exception.
        Tasks.Invoke(Good, 0);
        // The first step starts both methods; the second completes their NextFrame waits.
        _runtime.Step();
        _runtime.Step();
        Assert.True(after);
        Assert.True(capture.Contains(ELogLevel.Error, "async boom"));
    }

    [Fact]
    public void WorkPostedFromOtherThreadsRunsOnTheMainThreadAtTheNextFrame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // A plain list without a lock is enough, because the posted actions all run on the main
        // thread.
        var seen = new List<int>();
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 250; i++)
            {
                MainThread.Post(() => seen.Add(Environment.CurrentManagedThreadId));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Joining first makes sure that all 1000 actions are queued before the frame, and that
        // none ran early.
        threads.ForEach(t => t.Join());
        Assert.Empty(seen);
        _runtime.Step();
        Assert.Equal(1000, seen.Count);
        Assert.All(seen, id => Assert.Equal(mainThread, id));
    }
}
