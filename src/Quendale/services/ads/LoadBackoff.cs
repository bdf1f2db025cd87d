using Engine.Threading;

namespace Modules.MasterControl;

/// <summary>
/// One ad's loading: at most one load in flight, and after a failure the next try waits 2 s,
/// then 4, 8 ... up to 64 s; a success starts the waits from 2 s again.
/// </summary>
internal sealed class LoadBackoff
{
    public const double FIRST_DELAY_SECONDS = 2;
    public const double MAX_DELAY_SECONDS = 64;

    private int _failures;
    private ScheduledCall? _retry;

    public bool InFlight { get; private set; }

    public bool RetryPending => _retry is { IsPending: true };

    /// <summary>The wait before the next try after one more failure.</summary>
    public double NextDelay => Math.Min(MAX_DELAY_SECONDS, FIRST_DELAY_SECONDS * Math.Pow(2, Math.Min(_failures, 10)));

    /// <summary>Claims the load; false while one is in flight. A pending retry gives way to it.</summary>
    public bool TryStart()
    {
        if (InFlight)
        {
            return false;
        }

        _retry?.Cancel();
        _retry = null;
        InFlight = true;
        return true;
    }

    public void Succeeded()
    {
        InFlight = false;
        _failures = 0;
    }

    /// <summary>The load failed: <paramref name="retry"/> runs after the back-off (real time).</summary>
    public void Failed(Action retry)
    {
        InFlight = false;
        var delay = NextDelay;
        _failures++;
        _retry = Tasks.Invoke(retry, delay, realTime: true);
    }
}
