using System.Globalization;
using System.Text;
using Engine.Storage;

namespace Engine.Platform;

/// <summary>
/// The platform log: information, warning and error lines to the console and to a log file
/// in the data folder, rotated at 1 MiB with five older files kept (<see cref="RotatingFile"/>).
/// Thread-safe. Tests capture lines with <see cref="Capture"/>.
/// </summary>
public static class Log
{
    private static readonly Lock _gate = new();
    private static readonly List<LogCapture> _captures = [];
    private static RotatingFile? _file;

    /// <summary>Whether lines go to standard output (off in tests that capture).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(ELogLevel.Info, message);

    public static void Warning(string message) => Write(ELogLevel.Warning, message);

    public static void Error(string message) => Write(ELogLevel.Error, message);

    /// <summary>Logs an exception at error level with the place it was caught, and every inner exception with its stack trace.</summary>
    public static void Exception(Exception exception, string context)
    {
        var text = new StringBuilder(context).Append(": ");
        Describe(text, exception, "");
        Write(ELogLevel.Error, text.ToString());
    }

    public static void Write(ELogLevel level, string message)
    {
        var entry = new LogEntry(level, message, DateTime.UtcNow);
        lock (_gate)
        {
            foreach (var capture in _captures)
            {
                capture.Add(entry);
            }

            var line = Format(entry);
            if (ToConsole)
            {
                (level == ELogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            }

            try
            {
                _file?.Append(line + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Log file {_file?.Path} could not be written, the log goes on the console only: {e.Message}");
                _file?.Dispose();
                _file = null;
            }
        }
    }

    /// <summary>Opens (appending) the log file; lines are written as they come, and it rotates at <paramref name="limit"/> bytes.</summary>
    public static void OpenFile(string path, long limit = RotatingFile.DEFAULT_LIMIT)
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = new RotatingFile(path, limit);
            try
            {
                // Opened now, so that a log file that cannot be written is said at start.
                _file.Append("");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file.Dispose();
                _file = null;
                Console.Error.WriteLine($"Log file {path} could not be opened: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Starts collecting every line until the returned capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(Remove);
        lock (_gate)
        {
            _captures.Add(capture);
        }

        return capture;
    }

    private static void Remove(LogCapture capture)
    {
        lock (_gate)
        {
            _captures.Remove(capture);
        }
    }

    /// <summary>"Type: message", the stack trace, then each inner exception the same way, indented by depth.</summary>
    private static void Describe(StringBuilder text, Exception exception, string indent)
    {
        text.Append(exception.GetType().Name).Append(": ").Append(exception.Message);
        if (exception.StackTrace is { } trace)
        {
            foreach (var frame in trace.Split('\n'))
            {
                text.Append('\n').Append(indent).Append(frame.TrimEnd('\r'));
            }
        }

        IEnumerable<Exception> inner = exception is AggregateException aggregate
            ? aggregate.InnerExceptions
            : exception.InnerException is { } one ? [one] : [];
        foreach (var cause in inner)
        {
            text.Append('\n').Append(indent).Append("  ---> inner ");
            Describe(text, cause, indent + "  ");
        }
    }

    private static string Format(LogEntry entry) =>
        string.Create(CultureInfo.InvariantCulture, $"{entry.TimeUtc:O} [{entry.Level}] {entry.Message}");
}
