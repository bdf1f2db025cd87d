using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Platform;
using Engine.Storage;
using Sdk.StandIns;

namespace Sdk.Analytics;

/// <summary>
/// The analytics stand-in: accepts events with ordered, typed parameters, keeps them in memory
/// and appends each as one JSON line to analytics.jsonl in the data folder (UTF-8 without a
/// byte-order mark, rotated at 1 MiB with five older files kept). Like the phone SDK,
/// it refuses events before the dependency check reported Available, and keeps nothing while
/// collection is switched off. Thread-safe.
/// </summary>
public static class AnalyticsSdk
{
    public const string EVENT_LOG_FILE = "analytics.jsonl";
    public const string INSTANCE_ID_FILE = "analytics-instance-id";
    public const int MAX_NAME_LENGTH = 40;

    private static readonly Lock _gate = new();
    private static readonly RecentList<AnalyticsEvent> _events = new();
    private static readonly Dictionary<string, string> _userProperties = new(StringComparer.Ordinal);
    private static bool _collectionEnabled = true;
    private static bool _fileFailureLogged;
    private static RotatingFile? _eventLog;

    public static bool IsCollectionEnabled
    {
        get { lock (_gate) { return _collectionEnabled; } }
    }

    /// <summary>The last events accepted in this run (at most <see cref="RecentList{T}.DEFAULT_CAPACITY"/>), oldest first.</summary>
    public static IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (_gate) { return _events.ToArray(); } }
    }

    public static IReadOnlyDictionary<string, string> UserProperties
    {
        get { lock (_gate) { return new Dictionary<string, string>(_userProperties, StringComparer.Ordinal); } }
    }

    public static void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (_gate)
        {
            _collectionEnabled = enabled;
        }
    }

    public static void LogEvent(string name) => LogEvent(name, []);

    /// <summary>
    /// Sends an event. Throws when the SDK has not started or when a name is not an analytics
    /// name (letters, digits and underscores, a letter first, at most 40 characters).
    /// </summary>
    public static void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!AnalyticsApp.IsAvailable)
        {
            throw new InvalidOperationException("Analytics is not initialised: no dependency check has reported Available.");
        }

        CheckName(name, "event");
        foreach (var parameter in parameters)
        {
            CheckName(parameter.Name, "parameter");
        }

        var entry = new AnalyticsEvent(name, [.. parameters], DateTime.UtcNow);
        lock (_gate)
        {
            if (!_collectionEnabled)
            {
                return;
            }

            _events.Add(entry);
            Append(entry);
        }
    }

    /// <summary>Sets (or, with null, removes) a user property.</summary>
    public static void SetUserProperty(string name, string? value)
    {
        CheckName(name, "user property");
        lock (_gate)
        {
            if (value == null)
            {
                _userProperties.Remove(name);
            }
            else
            {
                _userProperties[name] = value;
            }
        }
    }

    /// <summary>The id of this install, made once and kept in the data folder; answers on a worker thread.</summary>
    public static Task<string> GetAnalyticsInstanceIdAsync() => Task.Run(() => Device.InstallIds.ReadOrMake(INSTANCE_ID_FILE, "N"));

    /// <summary>Forgets the events, user properties and collection switch of this run; the files stay.</summary>
    public static void Reset()
    {
        lock (_gate)
        {
            _events.Clear();
            _userProperties.Clear();
            _collectionEnabled = true;
            _fileFailureLogged = false;
            _eventLog?.Dispose();
            _eventLog = null;
        }

        AnalyticsApp.Reset();
    }

    private static void CheckName(string name, string what)
    {
        var valid = !string.IsNullOrEmpty(name) && name.Length <= MAX_NAME_LENGTH && char.IsAsciiLetter(name[0])
            && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
        if (!valid)
        {
            throw new ArgumentException($"'{name}' is not a valid analytics {what} name.", nameof(name));
        }
    }

    private static void Append(AnalyticsEvent entry)
    {
        try
        {
            // The data folder can change between runs of the tests: the file follows it.
            var path = Path.GetFullPath(Path.Combine(Application.DataPath, EVENT_LOG_FILE));
            if (_eventLog?.Path != path)
            {
                _eventLog?.Dispose();
                _eventLog = new RotatingFile(path);
            }

            _eventLog.Append(ToJsonLine(entry));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_fileFailureLogged)
            {
                _fileFailureLogged = true;
                Log.Warning($"Analytics: {EVENT_LOG_FILE} could not be written: {e.Message}");
            }
        }
    }

    private static string ToJsonLine(AnalyticsEvent entry)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            writer.WriteString("time", entry.TimeUtc.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("name", entry.Name);
            writer.WriteStartArray("parameters");
            foreach (var parameter in entry.Parameters)
            {
                writer.WriteStartObject();
                writer.WriteString("name", parameter.Name);
                switch (parameter.Type)
                {
                    case EParameterType.String:
                        writer.WriteString("type", "string");
                        writer.WriteString("value", parameter.StringValue);
                        break;
                    case EParameterType.Long:
                        writer.WriteString("type", "long");
                        writer.WriteNumber("value", parameter.LongValue);
                        break;
                    default:
                        writer.WriteString("type", "double");
                        if (double.IsFinite(parameter.DoubleValue))
                        {
                            writer.WriteNumber("value", parameter.DoubleValue);
                        }
                        else
                        {
                            writer.WriteString("value", parameter.ValueText);
                        }

                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
