using Sdk.Network;
using Sdk.Settings;
using Sdk.StandIns;

namespace Sdk.Attribution;

/// <summary>
/// The attribution SDK stand-in: started with a developer key and an app id (checked for
/// presence, never kept), it answers its start with conversion data on the main thread a frame
/// or more later, and records every ad-revenue report and event for tests to read.
/// </summary>
public static class AttributionSdk
{
    private static readonly Lock _gate = new();
    private static readonly List<RevenueReport> _revenues = [];
    private static readonly List<AttributionEvent> _events = [];
    private static IConversionDataListener? _listener;
    private static bool _hasDevKey;
    private static bool _isInitialized;
    private static bool _isStarted;

    public static bool IsInitialized => _isInitialized;

    public static bool IsStarted => _isStarted;

    public static IReadOnlyList<RevenueReport> Revenues
    {
        get { lock (_gate) { return [.. _revenues]; } }
    }

    public static IReadOnlyList<AttributionEvent> Events
    {
        get { lock (_gate) { return [.. _events]; } }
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
                _listener?.OnConversionDataSuccess("{\"af_status\":\"Organic\",\"is_first_launch\":true}");
            }
        }, "Attribution conversion data");
    }

    /// <summary>Raises an app-open attribution as a deep link would (test aid).</summary>
    public static void RaiseAppOpenAttribution(string data) =>
        Later.OnMainThread(0, () => _listener?.OnAppOpenAttribution(data), "Attribution app open");

    public static void LogAdRevenue(AdRevenueData data, Dictionary<string, string>? additionalParameters)
    {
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

    public static void Reset()
    {
        lock (_gate)
        {
            _revenues.Clear();
            _events.Clear();
        }

        _listener = null;
        _hasDevKey = false;
        _isInitialized = false;
        _isStarted = false;
    }
}
