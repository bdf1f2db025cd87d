using System.Globalization;
using Engine.Platform;
using Engine.Storage;
using Engine.Threading;
using Engine.Timing;
using Sdk.AdvertisingId;
using Sdk.Analytics;
using Sdk.Device;
using Sdk.InstallReferrer;
using Sdk.Settings;

namespace Spendara.Attribution;

/// <summary>
/// The attribution library's reports. The first-open report goes once per install: it waits
/// for the analytics instance id, for the consent outcome (as long as the player takes to
/// answer) and for the install referrer (a bounded time), then sends one GET to the
/// attribution service, retried a few times; the first-open flag is cleared only when the
/// service accepted it, so a launch closed before that reports at the next one. The
/// advertising id is sent only with consent. Device ids, the referrer and the instance id
/// never reach the log.
/// </summary>
public static class SPTracking
{
    public const int MAXIMUM_RETRY = 5;
    public const string APP_OPEN_PATH = "/appopen";
    public const double REFERRER_WAIT_SECONDS = 10;
    public const string ZERO_ADVERTISING_ID = "00000000-0000-0000-0000-000000000000";

    private static IReadOnlyDictionary<string, string>? _installReferrerInfo;
    private static string _firebaseAppInstanceId = "";
    private static bool _appOpenRunning;

    /// <summary>The user's ad consent once the consent step has decided it (null until then); set by the host app.</summary>
    public static Func<bool?> AdConsent { get; set; } = () => null;

    /// <summary>True when "Spendara_FirstOpen" is absent or holds −4 to 0. Writing false stores 1; writing true counts down.</summary>
    public static bool IsFirstOpen
    {
        get
        {
            if (!Preferences.HasKey(SPConstant.FIRST_OPEN_KEY))
            {
                return true;
            }

            var value = Preferences.GetInt(SPConstant.FIRST_OPEN_KEY, 0);
            return value is >= -4 and <= 0;
        }

        set
        {
            if (!value)
            {
                Preferences.SetInt(SPConstant.FIRST_OPEN_KEY, 1);
            }
            else
            {
                Preferences.SetInt(SPConstant.FIRST_OPEN_KEY, Preferences.HasKey(SPConstant.FIRST_OPEN_KEY) ? Preferences.GetInt(SPConstant.FIRST_OPEN_KEY, 0) - 1 : 0);
            }
        }
    }

    public static bool IsTrackedATT
    {
        get => Preferences.GetInt(SPConstant.TRACKED_ATT_KEY, 0) == 1;
        set => Preferences.SetInt(SPConstant.TRACKED_ATT_KEY, value ? 1 : 0);
    }

    public static bool IsTrackedMMP
    {
        get => Preferences.GetInt(SPConstant.TRACKED_MMP_KEY, 0) == 1;
        set => Preferences.SetInt(SPConstant.TRACKED_MMP_KEY, value ? 1 : 0);
    }

    /// <summary>The first-open report; a second start while one runs does nothing.</summary>
    public static async Task AppOpen(string? firebaseAppInstanceId, float delayTime)
    {
        if (_appOpenRunning)
        {
            return;
        }

        _appOpenRunning = true;
        try
        {
            await Tasks.Delay(delayTime);
            if (!await ResolveInstanceId(firebaseAppInstanceId))
            {
                return;
            }

            var consent = await WaitForConsent();
            Volatile.Write(ref _installReferrerInfo, null);
            InstallReferrerClient.GetInstallReferrer(InstallReferrerCallback);
            var asked = Time.RealTime;
            while (Volatile.Read(ref _installReferrerInfo) == null && Time.RealTime - asked < REFERRER_WAIT_SECONDS)
            {
                await Tasks.NextFrame();
            }

            var referrer = Volatile.Read(ref _installReferrerInfo);
            if (referrer == null)
            {
                Log.Info("SP Tracking AppOpen: no install referrer within 10 s; the report goes without it");
            }

            if (AttributionEndpoint.BaseAddress(StandInSettings.Current.Services.AttributionHost) is not { } baseAddress)
            {
                return;
            }

            var query = BaseQuery(_firebaseAppInstanceId, consent ? GetIDFA() : "");
            foreach (var (key, value) in referrer ?? new Dictionary<string, string>())
            {
                query.Add(key, value);
            }

            if (await AttributionEndpoint.Send(baseAddress, APP_OPEN_PATH, query, "SP Tracking AppOpen"))
            {
                Log.Info("SPAttribution CallAppOpen: success");
                IsFirstOpen = false;
            }
            else
            {
                Log.Info("SPAttribution CallAppOpen: failed; it is tried again at the next launch");
            }
        }
        finally
        {
            _appOpenRunning = false;
        }
    }

    /// <summary>The tracking-consent report; nothing in the app starts it.</summary>
    public static async Task TrackATT(string? firebaseAppInstanceId, float delayTime)
    {
        await Tasks.Delay(delayTime);
        var advertisingId = await WaitForConsent() ? GetIDFA() : "";
        Log.Info("SP Tracking IDFA: " + (advertisingId.Length > 0 ? "(present)" : "(empty)"));
        if (advertisingId.Length == 0 || advertisingId == ZERO_ADVERTISING_ID)
        {
            return;
        }

        var instanceId = firebaseAppInstanceId ?? "";
        if (instanceId.Length == 0)
        {
            if (await RequestInstanceId() is not { } fetched)
            {
                return;
            }

            instanceId = fetched;
        }

        if (AttributionEndpoint.BaseAddress(StandInSettings.Current.Services.AttributionHost) is { } baseAddress
            && await AttributionEndpoint.Send(baseAddress, APP_OPEN_PATH, BaseQuery(instanceId, advertisingId), "SP Tracking ATT url"))
        {
            Log.Info("SP Tracking ATT: success");
            IsTrackedATT = true;
        }
    }

    /// <summary>The measurement-partner report with the partner's attribution id.</summary>
    public static async Task TrackMMP(string attributionId, string? firebaseAppInstanceId)
    {
        try
        {
            AnalyticsSdk.SetUserProperty("attribution_id", attributionId);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Info("SP Tracking MMP: the user property could not be set (" + e.GetType().Name + ")");
        }

        if (!await ResolveInstanceId(firebaseAppInstanceId))
        {
            return;
        }

        var consent = await WaitForConsent();
        var query = BaseQuery(_firebaseAppInstanceId, consent ? GetIDFA() : "").Add("attribution_id", attributionId);
        if (AttributionEndpoint.BaseAddress(StandInSettings.Current.Services.AttributionHost) is { } baseAddress
            && await AttributionEndpoint.Send(baseAddress, APP_OPEN_PATH, query, "SP Tracking MMP"))
        {
            Log.Info("SPAttribution CallTrackMMP: success");
            IsTrackedMMP = true;
        }
    }

    /// <summary>The install referrer's answer (any thread): built privately, published by one assignment.</summary>
    public static void InstallReferrerCallback(InstallReferrerResponse answer)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        Log.Info("Install referrer details received!");
        if (answer.IsError)
        {
            Log.Error("Error occurred!");
            if (answer.Error != null)
            {
                Log.Error("Exception message: " + answer.Error.Message);
            }

            Log.Error("Response code: " + answer.ResponseCode.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            if (answer.InstallReferrer != null)
            {
                map["install_referrer"] = answer.InstallReferrer;
                Log.Info("Install referrer: (" + answer.InstallReferrer.Length + " characters, not logged)");
            }

            if (answer.ReferrerClickTimestampServerSeconds is { } click)
            {
                map["click_ts"] = click.ToString(CultureInfo.InvariantCulture);
                Log.Info("Referrer click server timestamp: " + map["click_ts"]);
            }

            if (answer.InstallBeginTimestampServerSeconds is { } install)
            {
                map["install_ts"] = install.ToString(CultureInfo.InvariantCulture);
                Log.Info("Install begin server timestamp: " + map["install_ts"]);
            }
        }

        Volatile.Write(ref _installReferrerInfo, map);
    }

    /// <summary>The advertising id on Android, "" elsewhere or when it cannot be read.</summary>
    public static string GetIDFA()
    {
        if (StandInSettings.Current.Platform != EDevicePlatform.Android)
        {
            return "";
        }

        try
        {
            return AdvertisingIdClient.GetAdvertisingIdInfo().GetId() ?? "";
        }
        catch (Exception e)
        {
            Log.Info("SP Tracking GetIDFA Android: " + e.GetType().Name + ": " + e.Message);
            return "";
        }
    }

    /// <summary>The vendor id of this install (made once, never from the hardware).</summary>
    public static string GetIDFV() => InstallIds.VendorId;

    internal static void ResetForTests()
    {
        Volatile.Write(ref _installReferrerInfo, null);
        _firebaseAppInstanceId = "";
        _appOpenRunning = false;
        AdConsent = () => null;
    }

    /// <summary>bundle_id, platform, firebase_app_instance_id (left out when empty), vendor_id, advertising_id.</summary>
    private static AttributionQuery BaseQuery(string instanceId, string advertisingId) => new AttributionQuery()
        .Add("bundle_id", Application.Identifier)
        .Add("platform", PlatformName(StandInSettings.Current.Platform))
        .AddIfNotEmpty("firebase_app_instance_id", instanceId)
        .Add("vendor_id", GetIDFV())
        .Add("advertising_id", advertisingId);

    /// <summary>The platform parameter: the profile's own platform name.</summary>
    internal static string PlatformName(EDevicePlatform platform) => platform switch
    {
        EDevicePlatform.Android => "android",
        EDevicePlatform.Ios => "ios",
        _ => "desktop",
    };

    /// <summary>The given id, else the known one, else the one analytics gives; false when analytics cannot give one.</summary>
    private static async Task<bool> ResolveInstanceId(string? firebaseAppInstanceId)
    {
        _firebaseAppInstanceId = !string.IsNullOrEmpty(firebaseAppInstanceId) ? firebaseAppInstanceId : _firebaseAppInstanceId;
        if (_firebaseAppInstanceId.Length > 0)
        {
            return true;
        }

        if (await RequestInstanceId() is not { } fetched)
        {
            return false;
        }

        _firebaseAppInstanceId = fetched;
        return true;
    }

    private static async Task<string?> RequestInstanceId()
    {
        var request = AnalyticsSdk.GetAnalyticsInstanceIdAsync();
        await Tasks.WaitUntil(() => request.IsCompleted);
        if (!request.IsCompletedSuccessfully)
        {
            Log.Info("SP Tracking: the app instance id could not be read; no report is sent");
            return null;
        }

        return request.Result ?? "";
    }

    /// <summary>
    /// The ad consent, once the consent step has decided it. There is no time limit: a report
    /// sent early without the advertising id could never be sent again with it.
    /// </summary>
    private static async Task<bool> WaitForConsent()
    {
        await Tasks.WaitUntil(() => AdConsent() != null);
        return AdConsent() == true;
    }
}
