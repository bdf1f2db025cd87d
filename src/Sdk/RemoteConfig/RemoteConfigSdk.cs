using System.Text.Json;
using Engine.Hosting;
using Engine.Platform;
using Engine.Threading;
using Sdk.Network;

namespace Sdk.RemoteConfig;

/// <summary>
/// The remote-configuration stand-in. Its "server" is remote-config/server.json in the data
/// folder when present, else content/remote-config/server.json (or values set from code).
/// A fetch honours its cache expiry, waits the configured latency on the runtime's real-time
/// clock and then completes on a worker thread, as the phone SDK does; fetched values take
/// effect only when activated. Thread-safe.
/// </summary>
public static class RemoteConfigSdk
{
    public const string FOLDER = "remote-config";
    public const string SERVER_FILE = "server.json";
    public const double DEFAULT_LATENCY_SECONDS = 0.2;

    private static readonly Lock _gate = new();
    private static readonly List<Task> _workers = [];
    private static readonly List<TaskCompletionSource> _neverCompleted = [];
    private static Dictionary<string, string> _fetched = new(StringComparer.Ordinal);
    private static Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private static IReadOnlyDictionary<string, string>? _serverValues;
    private static EFetchOutcome _fetchOutcome = EFetchOutcome.Success;
    private static double _fetchLatencySeconds = DEFAULT_LATENCY_SECONDS;
    private static ELastFetchStatus _lastFetchStatus = ELastFetchStatus.Pending;
    private static double? _lastSuccessTime;
    private static int _fetchRequestCount;
    private static int _serverFetchCount;

    /// <summary>Knob: how the next fetches end.</summary>
    public static EFetchOutcome FetchOutcome
    {
        get { lock (_gate) { return _fetchOutcome; } }
        set { lock (_gate) { _fetchOutcome = value; } }
    }

    /// <summary>Knob: seconds of the runtime's real time before a fetch reaches the server.</summary>
    public static double FetchLatencySeconds
    {
        get { lock (_gate) { return _fetchLatencySeconds; } }
        set { lock (_gate) { _fetchLatencySeconds = Math.Max(0, value); } }
    }

    public static ELastFetchStatus LastFetchStatus
    {
        get { lock (_gate) { return _lastFetchStatus; } }
    }

    /// <summary>Fetches asked for in this run, whether they reached the server or not.</summary>
    public static int FetchRequestCount
    {
        get { lock (_gate) { return _fetchRequestCount; } }
    }

    /// <summary>Fetches that read the server's values (a fetch served from the cache does not).</summary>
    public static int ServerFetchCount
    {
        get { lock (_gate) { return _serverFetchCount; } }
    }

    /// <summary>Knob: the server's values from code; null goes back to the server files.</summary>
    public static void SetServerValues(IReadOnlyDictionary<string, string>? values)
    {
        lock (_gate)
        {
            _serverValues = values == null ? null : new Dictionary<string, string>(values, StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// Starts a fetch on the current runtime. Values fetched less than
    /// <paramref name="cacheExpiration"/> ago are served from the cache. Throws inside the call
    /// when the outcome knob says so; otherwise the task completes on a worker thread, faulted
    /// when the fetch fails (offline, or the failure knob).
    /// </summary>
    public static Task FetchAsync(TimeSpan cacheExpiration)
    {
        EFetchOutcome outcome;
        double latency;
        bool fromCache;
        var now = Runtime.Current.Time.RealTime;
        lock (_gate)
        {
            _fetchRequestCount++;
            outcome = _fetchOutcome;
            latency = _fetchLatencySeconds;
            fromCache = _lastSuccessTime is { } last && now - last < cacheExpiration.TotalSeconds;
        }

        if (outcome == EFetchOutcome.Throws)
        {
            throw new InvalidOperationException("Remote config: the fetch could not be started.");
        }

        var source = new TaskCompletionSource();
        if (outcome == EFetchOutcome.NeverCompletes && !fromCache)
        {
            lock (_gate)
            {
                _neverCompleted.Add(source);
            }

            return source.Task;
        }

        Tasks.Invoke(
            () =>
            {
                var reachedAt = Runtime.Current.Time.RealTime;
                StartWorker(() => Complete(source, fromCache ? EFetchOutcome.Success : outcome, fromCache, reachedAt));
            },
            fromCache ? 0 : latency,
            realTime: true);
        return source.Task;
    }

    /// <summary>Makes the last fetched values the active ones; answers on a worker thread whether anything changed.</summary>
    public static Task<bool> ActivateAsync()
    {
        var task = Task.Run(() =>
        {
            lock (_gate)
            {
                var changed = _active.Count != _fetched.Count
                    || _fetched.Any(pair => !_active.TryGetValue(pair.Key, out var text) || text != pair.Value);
                _active = new Dictionary<string, string>(_fetched, StringComparer.Ordinal);
                return changed;
            }
        });
        lock (_gate)
        {
            _workers.Add(task);
        }

        return task;
    }

    /// <summary>A key's active value; the empty text when the active values do not hold it.</summary>
    public static RemoteConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            return new RemoteConfigValue(_active.TryGetValue(key, out var text) ? text : "");
        }
    }

    /// <summary>Blocks until the worker-thread completions started so far have run (test aid).</summary>
    public static bool WaitForWorkers(TimeSpan timeout)
    {
        Task[] pending;
        lock (_gate)
        {
            pending = [.. _workers];
            _workers.RemoveAll(t => t.IsCompleted);
        }

        try
        {
            return Task.WaitAll(pending, timeout);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    public static void Reset()
    {
        lock (_gate)
        {
            _fetched = new Dictionary<string, string>(StringComparer.Ordinal);
            _active = new Dictionary<string, string>(StringComparer.Ordinal);
            _serverValues = null;
            _fetchOutcome = EFetchOutcome.Success;
            _fetchLatencySeconds = DEFAULT_LATENCY_SECONDS;
            _lastFetchStatus = ELastFetchStatus.Pending;
            _lastSuccessTime = null;
            _fetchRequestCount = 0;
            _serverFetchCount = 0;
            _workers.Clear();
            _neverCompleted.Clear();
        }
    }

    private static void StartWorker(Action work)
    {
        var task = Task.Run(work);
        lock (_gate)
        {
            _workers.Add(task);
        }
    }

    private static void Complete(TaskCompletionSource source, EFetchOutcome outcome, bool fromCache, double reachedAt)
    {
        if (fromCache)
        {
            SetStatus(ELastFetchStatus.Success);
            source.TrySetResult();
            return;
        }

        if (outcome == EFetchOutcome.Failure || !NetworkReachability.IsReachable)
        {
            SetStatus(ELastFetchStatus.Failure);
            source.TrySetException(new InvalidOperationException("Remote config: the fetch failed."));
            return;
        }

        if (outcome == EFetchOutcome.Pending)
        {
            SetStatus(ELastFetchStatus.Pending);
            source.TrySetResult();
            return;
        }

        var values = ReadServerValues();
        if (values == null)
        {
            SetStatus(ELastFetchStatus.Failure);
            source.TrySetException(new InvalidOperationException("Remote config: the server's values could not be read."));
            return;
        }

        lock (_gate)
        {
            _fetched = values;
            _serverFetchCount++;
            _lastSuccessTime = reachedAt;
            _lastFetchStatus = ELastFetchStatus.Success;
        }

        source.TrySetResult();
    }

    private static void SetStatus(ELastFetchStatus status)
    {
        lock (_gate)
        {
            _lastFetchStatus = status;
        }
    }

    private static Dictionary<string, string>? ReadServerValues()
    {
        lock (_gate)
        {
            if (_serverValues != null)
            {
                return new Dictionary<string, string>(_serverValues, StringComparer.Ordinal);
            }
        }

        var dataFile = Path.Combine(Application.DataPath, FOLDER, SERVER_FILE);
        var path = File.Exists(dataFile) ? dataFile : Path.Combine(Application.ContentPath, FOLDER, SERVER_FILE);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Remote config stand-in: {path} does not hold an object of keys.");
                return null;
            }

            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString() ?? "",
                    JsonValueKind.Null => "",
                    _ => property.Value.GetRawText(),
                };
            }

            return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Remote config stand-in: the server values in {path} could not be read: {e.Message}");
            return null;
        }
    }
}
