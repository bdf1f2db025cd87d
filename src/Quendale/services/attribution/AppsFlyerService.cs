using Engine.Core;
using Engine.Platform;
using Engine.Threading;
using Game.SDK;
using Sdk.Attribution;

namespace Modules.MasterControl;

/// <summary>
/// Install attribution through the attribution SDK: started with the ids of the SDK id
/// configuration once the ads are up, it reports the revenue of every ad impression and logs
/// the conversion callbacks. The developer key and the app id are never logged.
/// </summary>
public sealed class AppsFlyerService : Component, IConversionDataListener
{
    public const string IRONSOURCE_CURRENCY = "USD";
    public const string ADMOB_NETWORK = "Admob";
    private const double MICROS_PER_UNIT = 1_000_000.0;

    internal string _devKey = "";
    internal string _appID = "";

    /// <summary>The additional values of the report being made; a new map for every report.</summary>
    private Dictionary<string, string> _eventValues = [];

    public static AppsFlyerService? Instance { get; private set; }

    /// <summary>Starts the SDK, once the mediation SDK has started.</summary>
    public void Init()
    {
        _devKey = ConfigHandler.ReadValue(EIDType.APPSFLYER_DEV_KEY);
        _appID = ConfigHandler.ReadValue(EIDType.APPSFLYER_APP_ID);
        AttributionSdk.InitSdk(_devKey, _appID, this);
        AttributionSdk.StartSdk();
        Log.Info(Name + " INIT APPSFLYER" + ", appleid: " + (_appID.Length > 0 ? "(set)" : "(empty)"));
    }

    /// <summary>A mediation impression's revenue; a record without revenue is refused with an exception.</summary>
    public void LogAdRevenue(MediationImpression data)
    {
        _eventValues = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["ad_unit"] = data.InstanceName,
            ["ad_type"] = data.AdFormat,
            ["placement"] = data.Placement,
        };
        var revenue = data.Revenue ?? throw new InvalidOperationException("The impression carries no revenue.");
        AttributionSdk.LogAdRevenue(new AdRevenueData(data.AdNetwork, EMediationNetwork.IronSource, IRONSOURCE_CURRENCY, revenue), _eventValues);
        Log.Info(Name + " Log Ironsource ADREVENUE " + data);
    }

    /// <summary>An app-open ad's paid value, in its own currency.</summary>
    public void LogAdmobAdRevenue(AdPaidValue data, string adunit)
    {
        _eventValues = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["ad_unit"] = adunit,
            ["ad_type"] = adunit,
            ["placement"] = "",
        };
        var revenue = data.ValueMicros / MICROS_PER_UNIT;
        AttributionSdk.LogAdRevenue(new AdRevenueData(ADMOB_NETWORK, EMediationNetwork.GoogleAdMob, data.CurrencyCode, revenue), _eventValues);
        Log.Info(Name + " Log Admob ADREVENUE " + data);
    }

    /// <summary>Hands an event to the SDK unchanged.</summary>
    public void SendEvent(string eventName, Dictionary<string, string> eventParameters) => AttributionSdk.SendEvent(eventName, eventParameters);

    /// <summary>Sends an event with the pairs whose value is not empty.</summary>
    public void SendEvent(string eventName, params (string Key, string? Value)[] parameters)
    {
        _eventValues = new Dictionary<string, string>(StringComparer.Ordinal);
        Log.Warning("AF SEND EVENT " + eventName);
        foreach (var (key, value) in parameters)
        {
            if (string.IsNullOrEmpty(value))
            {
                continue;
            }

            _eventValues[key] = value;
            Log.Warning(" param===> " + key + "-" + value);
        }

        AttributionSdk.SendEvent(eventName, _eventValues);
        _eventValues = [];
    }

#pragma warning disable IDE1006 // The conversion callbacks keep the names the attribution SDK gives them.
    public void onConversionDataSuccess(string conversionData) => Log.Info(Name + " - onConversionDataSuccess: \n" + conversionData);

    public void onConversionDataFail(string error) => Log.Info(Name + " - onConversionDataFail: \n" + error);

    public void onAppOpenAttribution(string attributionData)
    {
        Log.Info(Name + " - onAppOpenAttribution: \n" + attributionData);
        TrackAttributionData(attributionData);
    }

    public void onAppOpenAttributionFailure(string error) => Log.Info(Name + " - onAppOpenAttributionFailure: \n" + error);
#pragma warning restore IDE1006

    /// <summary>Logs an app-open attribution once analytics exists; nothing is forwarded.</summary>
    public async void TrackAttributionData(string attributionData)
    {
        await Tasks.WaitUntil(() => FireBaseManager.Instance != null || !IsAlive);
        if (IsAlive)
        {
            Log.Info(Name + " - Track onAppOpenAttribution: \n" + attributionData);
        }
    }

    void IConversionDataListener.OnConversionDataSuccess(string conversionData) => onConversionDataSuccess(conversionData);

    void IConversionDataListener.OnConversionDataFail(string error) => onConversionDataFail(error);

    void IConversionDataListener.OnAppOpenAttribution(string attributionData) => onAppOpenAttribution(attributionData);

    void IConversionDataListener.OnAppOpenAttributionFailure(string error) => onAppOpenAttributionFailure(error);

    internal static void ResetForTests() => Instance = null;

    protected override void Awake() => Instance = this;
}
