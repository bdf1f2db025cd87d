namespace Engine.Platform;

/// <summary>The lines logged while the capture was open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];
    private readonly Action<LogCapture> _onDispose;

    internal LogCapture(Action<LogCapture> onDispose) => _onDispose = onDispose;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                return [.. _entries];
            }
        }
    }

    /// <summary>The lines captured so far, which the capture then forgets: for readers that keep their own.</summary>
    public LogEntry[] TakeAll()
    {
        lock (_entries)
        {
            var all = _entries.ToArray();
            _entries.Clear();
            return all;
        }
    }

    public IEnumerable<string> Messages(ELogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public bool Contains(ELogLevel level, string fragment) => Messages(level).Any(m => m.Contains(fragment, StringComparison.Ordinal));

    internal void Add(LogEntry entry)
    {
        lock (_entries)
        {
            _entries.Add(entry);
        }
    }

    public void Dispose() => _onDispose(this);
}
