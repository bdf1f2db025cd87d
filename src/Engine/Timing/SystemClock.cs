using System.Diagnostics;

namespace Engine.Timing;

/// <summary>Monotonic wall time since the clock was made.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;
}
