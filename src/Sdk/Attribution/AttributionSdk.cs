using Sdk.Network;
using Sdk.Settings;
using Sdk.StandIns;

namespace Sdk.Attribution;

/// <summary>
/// The attribution SDK stand-in: started with a developer key and an app id (checked for
/// presence, never kept), it answers its start with conversion data on the main thread a frame
/// or more later, and records the last ad-revenue reports and events for tests to read.
/// </summary>
public static class AttributionSdk
{
    private static readonly Lock _gate = new();
    private static readonly RecentList<AttributionEvent> _events = new();
    private static RecentList<RevenueReport> _revenues = new();
    private static IConversionDataListener? _listener;
    private static bool _hasDevKey;
    private static bool _isInitialized;
    private static bool _isStarted;

    public static bool IsInitialized => _isInitialized;

    public static bool IsStarted => _isStarted;

    public static IReadOnlyList<RevenueReport> Revenues
    {
        get { lock (_gate) { return _revenues.ToArray(); } }
    }

    public static IReadOnlyList<AttributionEvent> Events
    {
        get { lock (_gate) { return _events.ToArray(); } }
    }

    public static void InitSdk(string devKey, string appId, IConversionDataListener? listener)
    {
        _ = appId;
        _hasDevKey = !string.IsNullOrWhiteSpace(devKey);
        _listener = listener;
        _isInitialized = true;
    }

    public static void StartSdk()
    {
        if (!_isInitialized)
        {
            return;
        }

        _isStarted = true;
        var fails = StandInSettings.Current.AttributionConversionFails;
        Later.OnMainThread(0.2, () =>
        {
            if (!_hasDevKey || fails || !NetworkReachability.IsReachable)
            {
                _listener?.OnConversionDataFail("Conversion data could not be fetched");
            }
            else
            {
                var firstLaunch = StandInSettings.Current.AttributionFirstLaunch ? "true" : "false";
                _listener?.OnConversionDataSuccess("{\"af_status\":\"Organic\",\"is_first_launch\":" + firstLaunch + "}");
            }
        }, "Attribution conversion data");
    }

    /// <summary>Raises an app-open attribution as a deep link would (test aid).</summary>
    public static void RaiseAppOpenAttribution(string data) =>
        Later.OnMainThread(0, () => _listener?.OnAppOpenAttribution(data), "Attribution app open");

    /// <summary>Keeps one ad-revenue report; throws when the settings script a failure.</summary>
    public static void LogAdRevenue(AdRevenueData data, Dictionary<string, string>? additionalParameters)
    {
        if (StandInSettings.Current.AttributionRevenueFails)
        {
            throw new InvalidOperationException("Scripted ad-revenue report failure");
        }

        lock (_gate)
        {
            // Kept as given, as an SDK that sends later would hold it.
            _revenues.Add(new RevenueReport(data, additionalParameters ?? []));
        }
    }

    public static void SendEvent(string eventName, Dictionary<string, string>? eventValues)
    {
        lock (_gate)
        {
            _events.Add(new AttributionEvent(eventName, eventValues ?? []));
        }
    }

    /// <summary>Keeps up to <paramref name="capacity"/> revenue reports until the next reset (tests that count more).</summary>
    internal static void KeepRevenuesInMemory(int capacity)
    {
        lock (_gate)
        {
            _revenues = new RecentList<RevenueReport>(capacity);
        }
    }

    public static void Reset()
    {
        lock (_gate)
        {
            _revenues = new RecentList<RevenueReport>();
            _events.Clear();
        }

        _listener = null;
        _hasDevKey = false;
        _isInitialized = false;
        _isStarted = false;
    }
}
