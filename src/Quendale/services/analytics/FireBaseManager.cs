using Engine.Core;
using Engine.Platform;
using Engine.Threading;
using Engine.Timing;
using Sdk.Analytics;
using Sdk.RemoteConfig;

namespace Modules.MasterControl;

/// <summary>
/// The gateway to analytics and remote configuration: starts the SDK (dependency check,
/// collection), fetches and activates remote values and applies them to the hub, and is the
/// only sink of analytics events. Remote values are applied at most 1.5 s after start even when
/// the network or the SDK is slow (cached or default values), and again when a later fetch
/// succeeds. Every event waits up to 4 s for the SDK and is then sent anyway. The fetch
/// completes on a worker thread and only records its outcome; the main thread applies it.
/// </summary>
public sealed partial class FireBaseManager : Component
{
    public const string LOG_CONTENT_LEVEL_MODE = "level_mode";
    public const string LOG_CONTENT_LEVEL_AD_REVENUE = "ad_revenue_sdk";
    public const string LOG_CONTENT_LEVEL_AD_IMPRESSION = "ad_impression";
    public const string LOG_CONTENT_OPEN_NATIVE_SPENDARA = "sp_openad_native_revenue";
    public const string LOG_CONTENT_OPEN = "open";
    public const string LOG_CONTENT_NATIVE = "native";
    public const string LOG_CONTENT_LEVEL_AD_FORMAT = "ad_format";
    public const string LOG_CONTENT_LEVEL_SUCCESS = "True";
    public const string LOG_CONTENT_LEVEL_FAIL = "False";
    public const string LOG_CONTENT_REASON = "reason";

    public const double FALLBACK_SECONDS = 1.5;
    public const float EVENT_WAIT_SECONDS = 4.0f;

    private static FireBaseManager? _instance;

    /// <summary>The provider of typed remote values; set by the scene, else the shipped key list.</summary>
    internal FirebaseRemoteConfigProvider? _remoteConfigProvider;

    private bool _isInitSuccess;
    private bool _isInitFirstTime;
    private volatile bool _check;
    private volatile bool _fetchEnded;
    private CancellationTokenSource? _doFetchRemote;
    private bool _doInitFirebase;
    private int _result = (int)ELastFetchStatus.Pending;

    /// <summary>The manager, while its object lives.</summary>
    public static FireBaseManager? Instance => _instance is { IsAlive: true } ? _instance : null;

    /// <summary>The SDK's dependencies are resolved; events may be sent.</summary>
    public bool IsReady { get; private set; }

    public bool IsLoadLevelCloudSuccess { get; set; }

    /// <summary>Remote values have been applied at least once in this run.</summary>
    public bool IsLoadRemoteCompleted { get; private set; }

    /// <summary>The status of the last completed fetch.</summary>
    public ELastFetchStatus LastFetchResult => (ELastFetchStatus)Volatile.Read(ref _result);

    /// <summary>A key's current value; null when there is no manager.</summary>
    public static FirebaseRemoteConfigValue? GetConfigValue(ConfigName name) =>
        Instance is { } manager ? manager.Provider.GetConfigValue(name) : null;

    private FirebaseRemoteConfigProvider Provider => _remoteConfigProvider ??= FirebaseRemoteConfigProvider.LoadDefault();

    /// <summary>
    /// Starts the SDK and the fetch, and arms the 1.5 s fallback. Does nothing once the start-up
    /// has begun; repeats (on return from the background) only after a start without network.
    /// </summary>
    public void Init()
    {
        if (_isInitSuccess || _doInitFirebase)
        {
            return;
        }

        IsReady = false;
        _doFetchRemote = new CancellationTokenSource();
        DelayLoadRemoteCompleted(_doFetchRemote.Token);
        _isInitFirstTime = true;
        if (NetworkCheck.HasInternet)
        {
            _doInitFirebase = true;
            DelayInit();
        }
    }

    /// <summary>An event without parameters, sent once the SDK is ready or after 4 s; never throws.</summary>
    public void LogEvent(string eventName)
    {
        try
        {
            DoLogEvent(eventName);
        }
        catch (Exception)
        {
            // Analytics never reaches the caller.
        }
    }

    /// <summary>An event with parameters: logged at once, sent once the SDK is ready or after 4 s; never throws.</summary>
    public void LogParam(string eventName, LoggableParameter[] loggableParameters)
    {
        try
        {
            var line = new System.Text.StringBuilder("LOG PARAM \"").Append(eventName).Append("\": ");
            var parameters = new AnalyticsParameter[loggableParameters.Length];
            for (var i = 0; i < loggableParameters.Length; i++)
            {
                line.Append(loggableParameters[i].log).Append(", ");
                parameters[i] = loggableParameters[i].parameter;
            }

            Log.Info(line.ToString());
            DoLogCustomEvent(eventName, parameters);
        }
        catch (Exception)
        {
            // Analytics never reaches the caller.
        }
    }

    protected override void Awake() => _instance = this;

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && _isInitFirstTime)
        {
            Init();
        }
    }

    protected override void OnDestroy()
    {
        _doFetchRemote?.Cancel();
        if (_instance == this)
        {
            _instance = null;
        }
    }

    internal static void ResetForTests() => _instance = null;

    private async void DelayLoadRemoteCompleted(CancellationToken cancellation)
    {
        try
        {
            await Tasks.Delay(FALLBACK_SECONDS, cancellation: cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (IsAlive && !IsLoadRemoteCompleted)
        {
            OnLoadRemoteComplete("load for delay 1.5s");
        }
    }

    private async void DelayInit()
    {
        var check = AnalyticsApp.CheckAndFixDependenciesAsync();
        await Tasks.WaitUntil(() => check.IsCompleted);
        if (!IsAlive)
        {
            return;
        }

        Log.Info("INIT FIREBASE");
        var status = check.IsCompletedSuccessfully ? check.Result : EDependencyStatus.UnavailableOther;
        if (status != EDependencyStatus.Available)
        {
            Log.Error("Could not resolve all Firebase dependencies.");
            return;
        }

        _isInitSuccess = true;
        IsReady = true;
        FetchData();
        InitializeFirebase();
        SpendaraManager.Instance?.Init();
    }

    private static void InitializeFirebase()
    {
        Log.Info("Enabling data collection.");
        AnalyticsSdk.SetAnalyticsCollectionEnabled(true);
    }

    private void FetchData()
    {
        Log.Info("Fetch Data");
        _check = false;
        WaitForFetch();
    }

    private async void WaitForFetch()
    {
        await Tasks.WaitUntil(() => IsReady);
        if (IsAlive)
        {
            Fetch();
        }
    }

    private void Fetch()
    {
        Log.Info("Fetching data...");
        _fetchEnded = false;
        try
        {
            RemoteConfigSdk.FetchAsync(TimeSpan.Zero).ContinueWith(OnFetchCompleted, TaskContinuationOptions.ExecuteSynchronously);
        }
        catch (Exception e)
        {
            Log.Info("Remote configuration fetch could not start: " + e.Message);
            return;
        }

        DoWaitForFetchDone();
    }

    /// <summary>Runs wherever the SDK completes the fetch: records the outcome and nothing else.</summary>
    private void OnFetchCompleted(Task fetch)
    {
        var status = RemoteConfigSdk.LastFetchStatus;
        Volatile.Write(ref _result, (int)status);
        _check = status == ELastFetchStatus.Success;
        _fetchEnded = true;
    }

    private async void DoWaitForFetchDone()
    {
        await Tasks.WaitUntil(() => _fetchEnded || !IsAlive);
        if (!IsAlive || !_check)
        {
            return;
        }

        Log.Info("Start Fetch : " + _check);
        var activation = RemoteConfigSdk.ActivateAsync();
        await Tasks.WaitUntil(() => activation.IsCompleted);
        if (!IsAlive)
        {
            return;
        }

        Provider.LoadConfigValues();
        OnLoadRemoteComplete("load for success firebase remote");
        _doFetchRemote?.Cancel();
    }

    private void OnLoadRemoteComplete(string message)
    {
        Log.Info("REMOTE LOAD SUCCESS: " + message);
        IsLoadRemoteCompleted = true;
        MasterControl.Instance?.InitSRDebug();
        MasterControl.Instance?.adsController?.LoadRule();
    }

    private void DoLogEvent(string eventName) => Send(eventName, null);

    private void DoLogCustomEvent(string eventName, AnalyticsParameter[] parameters) => Send(eventName, parameters);

    /// <summary>
    /// Waits, testing once per frame from now on, until the SDK is ready or 4 s of game time have
    /// passed, then sends; an event raised while ready is sent within the call. A failed send is dropped.
    /// </summary>
    private async void Send(string eventName, AnalyticsParameter[]? parameters)
    {
        var timer = EVENT_WAIT_SECONDS;
        while (!IsReady)
        {
            timer -= Time.DeltaTime;
            if (timer < 0)
            {
                break;
            }

            await Tasks.NextFrame();
        }

        try
        {
            if (parameters == null)
            {
                Log.Info("LOG EVENT: " + eventName);
                AnalyticsSdk.LogEvent(eventName);
            }
            else
            {
                AnalyticsSdk.LogEvent(eventName, parameters);
            }
        }
        catch (Exception)
        {
            // Analytics failures never reach the game.
        }
    }
}
