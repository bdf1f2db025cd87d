using Engine.Core;
using Engine.Platform;
using Engine.Threading;
using Engine.Timing;
using Engine.Tweens;

namespace Engine.Hosting;

/// <summary>
/// One running game: its scene, time, scheduler, tweens and frame loop. One frame runs input,
/// the due Starts, the Updates, scheduled work (delayed calls, waits, continuations and work
/// posted from other threads), tweens, layout, end-of-frame writes, then drawing.
/// The runtime being stepped is <see cref="Current"/>; game code reaches it through the static
/// facades (<see cref="Time"/>, <see cref="Tasks"/>, <see cref="MainThread"/>).
/// </summary>
public sealed class Runtime
{
    private static Runtime? _current;

    private readonly IClock _clock;
    private readonly double? _fixedDelta;
    private readonly Dictionary<EFrameStage, List<(string Name, Action Action)>> _stages = [];
    private double _lastClock;
    private int _mainThreadId;

    /// <summary>
    /// Makes a runtime. With <paramref name="fixedDelta"/> every frame advances a manual clock by
    /// that many seconds (tests, headless runs); otherwise frames measure the clock.
    /// </summary>
    public Runtime(IClock? clock = null, double? fixedDelta = null)
    {
        _fixedDelta = fixedDelta;
        _clock = clock ?? (fixedDelta != null ? new ManualClock() : new SystemClock());
        _lastClock = _clock.Seconds;
        Time = new FrameTime();
        Context = new FrameSynchronizationContext();
        Scheduler = new Scheduler(Time, Context);
        Scene = new Scene();
        Lifecycle = new Lifecycle();
        Tweens = new TweenManager(Time);
        _mainThreadId = Environment.CurrentManagedThreadId;
        MakeCurrent();
    }

    /// <summary>The runtime being built or stepped. A runtime becomes current when it is made.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime has been made.");

    public static bool HasCurrent => _current != null;

    public IClock Clock => _clock;

    public FrameTime Time { get; }

    public Scene Scene { get; }

    public Lifecycle Lifecycle { get; }

    public Scheduler Scheduler { get; }

    public TweenManager Tweens { get; }

    public FrameSynchronizationContext Context { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host ends its loop and calls <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasQuit => Lifecycle.Quitting;

    public void MakeCurrent()
    {
        _current = this;
        _mainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>Hooks work into a stage of every frame; stages run in a guard, in the order added.</summary>
    public void AddStage(EFrameStage stage, string name, Action action)
    {
        if (!_stages.TryGetValue(stage, out var list))
        {
            _stages[stage] = list = [];
        }

        list.Add((name, action));
    }

    /// <summary>Runs one frame; its length is the fixed delta, or the clock's time since the last frame.</summary>
    public void Step()
    {
        if (_fixedDelta is { } fixedDelta && _clock is ManualClock manual)
        {
            manual.Advance(fixedDelta);
        }

        var now = _clock.Seconds;
        var delta = now - _lastClock;
        _lastClock = now;
        RunFrame(delta);
    }

    /// <summary>Runs one frame of exactly <paramref name="seconds"/> (the clock is not read).</summary>
    public void Step(double seconds)
    {
        if (_clock is ManualClock manual)
        {
            manual.Advance(seconds);
        }

        _lastClock = _clock.Seconds;
        RunFrame(seconds);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(double seconds, double frameLength = 1.0 / 60)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += frameLength)
        {
            Step(frameLength);
        }
    }

    /// <summary>
    /// Tells every component that the application was paused or resumed. While paused, frames
    /// still run but game time does not move: game-time tweens, delays and countdowns wait, and
    /// real-time ones go on.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        MakeCurrent();
        Lifecycle.Pause(paused);
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>OnApplicationQuit everywhere, then no more callbacks; the scene is torn down.</summary>
    public void Quit()
    {
        if (Lifecycle.Quitting)
        {
            return;
        }

        MakeCurrent();
        Lifecycle.Quit();
        RunStage(EFrameStage.EndOfFrame);
        foreach (var root in Scene.Roots.ToArray())
        {
            root.Destroy();
        }
    }

    private void RunFrame(double delta)
    {
        if (Lifecycle.Quitting)
        {
            return;
        }

        MakeCurrent();
        Time.Advance(delta, IsPaused);
        RunStage(EFrameStage.FrameStart);
        RunStage(EFrameStage.Input);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scheduler.Run();
        Tweens.Update();
        Context.Drain();
        RunStage(EFrameStage.Layout);
        RunStage(EFrameStage.EndOfFrame);
        RunStage(EFrameStage.Draw);
    }

    private void RunStage(EFrameStage stage)
    {
        if (_stages.TryGetValue(stage, out var list))
        {
            // By index over the stages present when the step began: a stage added meanwhile waits a frame.
            var count = list.Count;
            for (var i = 0; i < count && i < list.Count; i++)
            {
                Guard.Run(list[i].Action, list[i].Name);
            }
        }
    }
}
