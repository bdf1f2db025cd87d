using System.Globalization;

namespace Engine.Platform;

/// <summary>
/// The platform log: information, warning and error lines to the console and to a log file
/// in the data folder. Thread-safe. Tests capture lines with <see cref="Capture"/>.
/// </summary>
public static class Log
{
    private static readonly Lock _gate = new();
    private static readonly List<LogCapture> _captures = [];
    private static StreamWriter? _file;

    /// <summary>Whether lines go to standard output (off in tests that capture).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(ELogLevel.Info, message);

    public static void Warning(string message) => Write(ELogLevel.Warning, message);

    public static void Error(string message) => Write(ELogLevel.Error, message);

    /// <summary>Logs an exception at error level with the place it was caught.</summary>
    public static void Exception(Exception exception, string context) =>
        Write(ELogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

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
                _file?.WriteLine(line);
            }
            catch (IOException)
            {
                _file = null;
            }
        }
    }

    /// <summary>Opens (appending) the log file; lines are flushed as they are written.</summary>
    public static void OpenFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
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

    private static string Format(LogEntry entry) =>
        string.Create(CultureInfo.InvariantCulture, $"{entry.TimeUtc:O} [{entry.Level}] {entry.Message}");
}
