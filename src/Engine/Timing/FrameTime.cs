namespace Engine.Timing;

/// <summary>The time values of one runtime, advanced once per frame.</summary>
public sealed class FrameTime
{
    /// <summary>The longest game-time step of one frame, so a stall does not jump timers.</summary>
    public const float MAX_DELTA = 1f / 3f;

    private float _timeScale = 1f;

    public int FrameCount { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time: the sum of scaled deltas.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real time: the sum of unscaled deltas, unaffected by the time scale.</summary>
    public double RealTime { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : 1f;
    }

    /// <summary>
    /// Moves time on by one frame. While the application is <paramref name="paused"/> (minimised,
    /// or behind a full-screen overlay) game time stands still, as a phone game's does in the
    /// background; real time goes on.
    /// </summary>
    internal void Advance(double realDelta, bool paused = false)
    {
        FrameCount++;
        var unscaled = (float)Math.Clamp(realDelta, 0, MAX_DELTA);
        UnscaledDeltaTime = unscaled;
        DeltaTime = paused ? 0 : unscaled * _timeScale;
        RealTime += unscaled;
        GameTime += DeltaTime;
    }
}
