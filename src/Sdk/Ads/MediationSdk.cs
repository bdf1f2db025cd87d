using Engine.Platform;
using Sdk.Network;
using Sdk.Settings;
using Sdk.StandIns;

namespace Sdk.Ads;

/// <summary>
/// The ad mediation stand-in: start-up with an app key, metadata, the consent flag, pause state,
/// the test suite, and impression records. Start-up and ad events answer on the main thread a
/// frame or more later; impression records arrive on worker threads, as on the phone. The app
/// key is checked for presence only and never kept or logged.
/// </summary>
public static class MediationSdk
{
    private static readonly Lock _gate = new();
    private static readonly Dictionary<string, string> _metaData = new(StringComparer.Ordinal);
    private static bool? _consent;
    private static bool _isInitialized;
    private static bool _isPaused;
    private static int _testSuiteLaunches;

    /// <summary>The SDK is ready; raised on the main thread.</summary>
    public static event Action? OnInitSucceeded;

    /// <summary>The start failed; raised on the main thread.</summary>
    public static event Action<AdError>? OnInitFailed;

    /// <summary>A paid impression; raised on a worker thread, with null when the SDK has no record.</summary>
    public static event Action<ImpressionData?>? OnImpressionDataReady;

    public static bool IsInitialized
    {
        get { lock (_gate) { return _isInitialized; } }
    }

    public static IReadOnlyDictionary<string, string> MetaData
    {
        get { lock (_gate) { return new Dictionary<string, string>(_metaData, StringComparer.Ordinal); } }
    }

    /// <summary>The consent flag last given, or null when none was.</summary>
    public static bool? Consent
    {
        get { lock (_gate) { return _consent; } }
    }

    public static bool IsPaused
    {
        get { lock (_gate) { return _isPaused; } }
    }

    public static int TestSuiteLaunches
    {
        get { lock (_gate) { return _testSuiteLaunches; } }
    }

    public static void SetMetaData(string key, string value)
    {
        lock (_gate)
        {
            _metaData[key] = value;
        }
    }

    public static void SetConsent(bool consent)
    {
        lock (_gate)
        {
            _consent = consent;
        }
    }

    public static void SetPauseState(bool paused)
    {
        lock (_gate)
        {
            _isPaused = paused;
        }
    }

    /// <summary>Starts the SDK. Fails on an empty key, offline, or when the settings say so.</summary>
    public static void Init(string appKey, string? userId = null)
    {
        _ = userId;
        var hasKey = !string.IsNullOrWhiteSpace(appKey);

        Later.OnMainThread(StandInSettings.Current.Ads.InitLatencySeconds, () =>
        {
            AdError? error = !hasKey ? new AdError(AdError.INVALID_KEY, "Missing app key")
                : !NetworkReachability.IsReachable ? new AdError(AdError.NO_INTERNET, "No internet connection")
                : StandInSettings.Current.Ads.InitFails ? new AdError(AdError.SCRIPTED, "Scripted init failure")
                : null;
            if (error != null)
            {
                OnInitFailed?.Invoke(error);
                return;
            }

            lock (_gate)
            {
                _isInitialized = true;
            }

            OnInitSucceeded?.Invoke();
        }, "Mediation init");
    }

    /// <summary>Opens the test suite; it needs a started SDK.</summary>
    public static void LaunchTestSuite()
    {
        lock (_gate)
        {
            if (!_isInitialized)
            {
                Log.Warning("Mediation stand-in: the test suite needs a started SDK");
                return;
            }

            _testSuiteLaunches++;
        }

        Log.Info("Mediation stand-in: test suite opened");
    }

    /// <summary>
    /// Raises the impression records of one displayed ad, each on its own worker thread. The
    /// record names the unit by its placement kind, never by the configured unit id, which is
    /// configuration and stays out of logs and analytics.
    /// </summary>
    internal static void RaiseImpressions(EAdFormat format, string? placement)
    {
        var ads = StandInSettings.Current.Ads;
        for (var i = 0; i < Math.Max(1, ads.ImpressionBurst); i++)
        {
            var record = new ImpressionData(ads.Revenue, "desktop_network", UnitName(format), FormatName(format), placement ?? "DefaultPlacement", "USD");
            Later.StartWorker(() => OnImpressionDataReady?.Invoke(record), "Mediation impression");
        }
    }

    /// <summary>Raises an impression callback without a record, as the SDK sometimes does (test aid).</summary>
    public static void RaiseEmptyImpression() => Later.StartWorker(() => OnImpressionDataReady?.Invoke(null), "Mediation impression");

    /// <summary>How impression records and placeholders name a unit: by what it places, not by its id.</summary>
    public static string UnitName(EAdFormat format) => format == EAdFormat.Rewarded ? "rewarded" : FormatName(format);

    internal static string FormatName(EAdFormat format) => format switch
    {
        EAdFormat.Banner => "banner",
        EAdFormat.Interstitial => "interstitial",
        EAdFormat.Rewarded => "rewarded_video",
        _ => "app_open",
    };

    /// <summary>Forgets the run: state, knobs' counters, subscribers and what is on screen.</summary>
    public static void Reset()
    {
        lock (_gate)
        {
            _metaData.Clear();
            _consent = null;
            _isInitialized = false;
            _isPaused = false;
            _testSuiteLaunches = 0;
        }

        OnInitSucceeded = null;
        OnInitFailed = null;
        OnImpressionDataReady = null;
        AdQualitySdk.Reset();
        AdLoads.Reset();
        AdScreen.Reset();
        MobileAds.Reset();
    }
}
