using Engine.Platform;
using Sdk.StandIns;

namespace Sdk.DebugConsole;

/// <summary>
/// The in-game debug console: once started it keeps the last lines of the platform log for an
/// in-window overlay, which a tester opens and closes. It shows only what the log holds, and
/// the log never holds secrets.
/// </summary>
public static class DebugConsoleSdk
{
    public const int MAX_LINES = 200;

    private static readonly Lock _gate = new();
    private static readonly RecentList<LogEntry> _lines = new(MAX_LINES);
    private static LogCapture? _capture;

    public static bool IsEnabled
    {
        get { lock (_gate) { return _capture != null; } }
    }

    /// <summary>Whether the overlay is open; it can only open once the console has started.</summary>
    public static bool IsOpen { get; private set; }

    /// <summary>Starts the console; a second call changes nothing.</summary>
    public static void Init()
    {
        lock (_gate)
        {
            if (_capture != null)
            {
                return;
            }

            _capture = Log.Capture();
        }

        Log.Info("Debug console started");
    }

    public static void Toggle() => IsOpen = IsEnabled && !IsOpen;

    /// <summary>The kept lines, oldest first.</summary>
    public static IReadOnlyList<LogEntry> Lines
    {
        get
        {
            lock (_gate)
            {
                Pump();
                return _lines.ToArray();
            }
        }
    }

    public static void Reset()
    {
        lock (_gate)
        {
            _capture?.Dispose();
            _capture = null;
            _lines.Clear();
        }

        IsOpen = false;
    }

    private static void Pump()
    {
        if (_capture == null)
        {
            return;
        }

        // Taken out of the capture as they are read, so neither it nor the kept lines grow.
        foreach (var entry in _capture.TakeAll())
        {
            _lines.Add(entry);
        }
    }
}
