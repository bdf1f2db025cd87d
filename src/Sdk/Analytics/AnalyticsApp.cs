using Engine.Threading;

namespace Sdk.Analytics;

/// <summary>
/// The analytics SDK's start: a dependency check that completes a frame or more after it is
/// asked for, never inside the call. Events are accepted only once a check reported
/// <see cref="EDependencyStatus.Available"/>.
/// </summary>
public static class AnalyticsApp
{
    private static readonly Lock _gate = new();
    private static EDependencyStatus _checkResult = EDependencyStatus.Available;
    private static int _checkFrames = 1;
    private static bool _isAvailable;
    private static int _checkCount;

    /// <summary>Knob: what the next checks report.</summary>
    public static EDependencyStatus CheckResult
    {
        get { lock (_gate) { return _checkResult; } }
        set { lock (_gate) { _checkResult = value; } }
    }

    /// <summary>Knob: how many frames a check takes (at least one).</summary>
    public static int CheckFrames
    {
        get { lock (_gate) { return _checkFrames; } }
        set { lock (_gate) { _checkFrames = Math.Max(1, value); } }
    }

    /// <summary>A check has reported Available in this run.</summary>
    public static bool IsAvailable
    {
        get { lock (_gate) { return _isAvailable; } }
    }

    /// <summary>How many checks were asked for in this run.</summary>
    public static int CheckCount
    {
        get { lock (_gate) { return _checkCount; } }
    }

    /// <summary>Starts a dependency check on the current runtime; the task completes inside a later frame.</summary>
    public static Task<EDependencyStatus> CheckAndFixDependenciesAsync()
    {
        EDependencyStatus result;
        int frames;
        lock (_gate)
        {
            result = _checkResult;
            frames = _checkFrames;
            _checkCount++;
        }

        var source = new TaskCompletionSource<EDependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        CompleteLater(source, result, frames);
        return source.Task;
    }

    public static void Reset()
    {
        lock (_gate)
        {
            _checkResult = EDependencyStatus.Available;
            _checkFrames = 1;
            _isAvailable = false;
            _checkCount = 0;
        }
    }

    private static async void CompleteLater(TaskCompletionSource<EDependencyStatus> source, EDependencyStatus result, int frames)
    {
        try
        {
            for (var i = 0; i < frames; i++)
            {
                await Tasks.NextFrame();
            }

            if (result == EDependencyStatus.Available)
            {
                lock (_gate)
                {
                    _isAvailable = true;
                }
            }

            source.TrySetResult(result);
        }
        catch (Exception e)
        {
            source.TrySetException(e);
        }
    }
}
