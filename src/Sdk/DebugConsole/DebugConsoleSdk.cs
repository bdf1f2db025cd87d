using Engine.Platform;

namespace Sdk.DebugConsole;

/// <summary>
/// The in-game debug console: once started it keeps the last lines of the platform log for an
/// in-window overlay, which a tester opens and closes. It shows only what the log holds, and
/// the log never holds secrets.
/// </summary>
public static class DebugConsoleSdk
{
    public const int MAX_LINES = 200;
    private const int ROTATE_AFTER = 1_000;

    private static readonly Lock _gate = new();
    private static readonly Queue<LogEntry> _lines = new();
    private static LogCapture? _capture;
    private static int _taken;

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
            _taken = 0;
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
                return [.. _lines];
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
            _taken = 0;
        }

        IsOpen = false;
    }

    private static void Pump()
    {
        if (_capture == null)
        {
            return;
        }

        var entries = _capture.Entries;
        for (var i = _taken; i < entries.Count; i++)
        {
            _lines.Enqueue(entries[i]);
            if (_lines.Count > MAX_LINES)
            {
                _lines.Dequeue();
            }
        }

        _taken = entries.Count;
        if (_taken > ROTATE_AFTER)
        {
            // A capture keeps everything; a fresh one keeps the memory bounded.
            var fresh = Log.Capture();
            _capture.Dispose();
            _capture = fresh;
            _taken = 0;
        }
    }
}
