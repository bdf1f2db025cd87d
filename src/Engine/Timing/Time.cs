/*
 * Forwards each access to the FrameTime of the runtime that is current at that moment and caches
 * nothing; only TimeScale is writable, and its setter turns negative or non-finite values into 1.
 */
namespace Engine.Timing;

/// <summary>The time of the current runtime, as game code reads it.</summary>
public static class Time
{
    private static FrameTime Current => Hosting.Runtime.Current.Time;

    public static int FrameCount => Current.FrameCount;

    public static float DeltaTime => Current.DeltaTime;

    public static float UnscaledDeltaTime => Current.UnscaledDeltaTime;

    public static double GameTime => Current.GameTime;

    public static double RealTime => Current.RealTime;

    public static float TimeScale
    {
        get => Current.TimeScale;
        set => Current.TimeScale = value;
    }
}
