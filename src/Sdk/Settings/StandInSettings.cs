using System.Text.Json;
using Engine.Platform;
using Sdk.Analytics;
using Sdk.Network;
using Sdk.RemoteConfig;
using Sdk.StandIns;

namespace Sdk.Settings;

/// <summary>
/// The desktop "device" the stand-ins play: network, platform profile and each SDK's knobs.
/// Read from stand-ins.json in the data folder (camel-case keys, enums by name, comments
/// allowed); missing keys keep their defaults. A file repairs itself as it is read: a null, a
/// value of the wrong type or an unknown name gives that field its default, and a number out
/// of its sane range is clamped, each with a warning; a file that is not JSON at all logs a
/// warning and leaves every default. Tests set <see cref="Current"/> from code.
/// </summary>
public sealed class StandInSettings
{
    public const string FILE_NAME = "stand-ins.json";

    private static volatile StandInSettings _current = new();

    /// <summary>The settings in force; replaced whole, never changed under a reader's feet by the loader.</summary>
    public static StandInSettings Current
    {
        get => _current;
        set => _current = value ?? new StandInSettings();
    }

    public static string FilePath => Path.Combine(Application.DataPath, FILE_NAME);

    /// <summary>Whether the network is reachable at start.</summary>
    public bool Network { get; set; } = true;

    /// <summary>The phone profile: Android by default, so that every consent and attribution path runs.</summary>
    public EDevicePlatform Platform { get; set; } = EDevicePlatform.Android;

    public AdsSettings Ads { get; set; } = new();

    public ConsentSettings Consent { get; set; } = new();

    public InstallReferrerSettings InstallReferrer { get; set; } = new();

    public EAdvertisingIdMode AdvertisingId { get; set; } = EAdvertisingIdMode.Value;

    public SocialSettings Social { get; set; } = new();

    public AnalyticsSettings Analytics { get; set; } = new();

    public RemoteConfigSettings RemoteConfig { get; set; } = new();

    /// <summary>When set, the attribution SDK answers its start with a conversion-data failure.</summary>
    public bool AttributionConversionFails { get; set; }

    /// <summary>When set, every ad-revenue report to the attribution SDK throws.</summary>
    public bool AttributionRevenueFails { get; set; }

    /// <summary>The first-launch flag of the conversion data the attribution SDK answers with.</summary>
    public bool AttributionFirstLaunch { get; set; } = true;

    public ETrackingAnswer Tracking { get; set; } = ETrackingAnswer.Deny;

    public EPermissionAnswer NotificationPermission { get; set; } = EPermissionAnswer.Grant;

    public ServicesSettings Services { get; set; } = new();

    /// <summary>
    /// Reads stand-ins.json (when present) into <see cref="Current"/>, then sets the network
    /// switch and the knobs the analytics and remote-configuration stand-ins keep themselves.
    /// </summary>
    public static StandInSettings Load()
    {
        var settings = JsonSalvage.ReadFile(FilePath, () => StandInSettingsJsonContext.Default.StandInSettings, "Stand-ins") ?? new StandInSettings();
        settings.Repair(FILE_NAME);
        Current = settings;
        NetworkReachability.IsReachable = settings.Network;
        AnalyticsApp.CheckResult = settings.Analytics.DependencyStatus;
        AnalyticsApp.CheckFrames = settings.Analytics.CheckFrames;
        RemoteConfigSdk.FetchOutcome = settings.RemoteConfig.FetchOutcome;
        RemoteConfigSdk.FetchLatencySeconds = settings.RemoteConfig.FetchLatencySeconds;
        return settings;
    }

    /// <summary>
    /// Gives a section or text written as null its defaults back and clamps each number into
    /// the range the stand-ins can honour (a burst of a million impressions would stall the game).
    /// </summary>
    private void Repair(string where)
    {
        var fix = new SettingsRepair(where);
        Ads = fix.Section(Ads, "ads");
        Ads.InitLatencySeconds = fix.Clamp(Ads.InitLatencySeconds, 0, SettingsRepair.MAX_LATENCY_SECONDS, 0.3, "ads.initLatencySeconds");
        Ads.Banner = RepairFormat(fix, Ads.Banner, "ads.banner");
        Ads.Interstitial = RepairFormat(fix, Ads.Interstitial, "ads.interstitial");
        Ads.Rewarded = RepairFormat(fix, Ads.Rewarded, "ads.rewarded");
        Ads.AppOpen = RepairFormat(fix, Ads.AppOpen, "ads.appOpen");
        Ads.ImpressionBurst = fix.Clamp(Ads.ImpressionBurst, 1, SettingsRepair.MAX_BURST, "ads.impressionBurst");
        if (Ads.Revenue is { } revenue)
        {
            Ads.Revenue = fix.Clamp(revenue, 0, 1_000, 0.0015, "ads.revenue");
        }

        Ads.AppOpenValueMicros = fix.Clamp(Ads.AppOpenValueMicros, 0, 1_000_000_000, "ads.appOpenValueMicros");
        Ads.AppOpenCurrency = fix.Text(Ads.AppOpenCurrency, "USD", "ads.appOpenCurrency");
        Ads.RewardSeconds = fix.Clamp(Ads.RewardSeconds, 0, 300, 5, "ads.rewardSeconds");
        Ads.AutoCloseSeconds = fix.Clamp(Ads.AutoCloseSeconds, 0, 3_600, "ads.autoCloseSeconds");

        Consent = fix.Section(Consent, "consent");
        Consent.LatencySeconds = fix.Clamp(Consent.LatencySeconds, 0, SettingsRepair.MAX_LATENCY_SECONDS, 0.2, "consent.latencySeconds");
        Consent.AutoAnswerSeconds = fix.Clamp(Consent.AutoAnswerSeconds, 0, 3_600, "consent.autoAnswerSeconds");

        InstallReferrer = fix.Section(InstallReferrer, "installReferrer");
        InstallReferrer.LatencySeconds = fix.Clamp(InstallReferrer.LatencySeconds, 0, SettingsRepair.MAX_LATENCY_SECONDS, 0.2, "installReferrer.latencySeconds");

        Social = fix.Section(Social, "social");
        Social.LatencySeconds = fix.Clamp(Social.LatencySeconds, 0, SettingsRepair.MAX_LATENCY_SECONDS, 0.2, "social.latencySeconds");

        Analytics = fix.Section(Analytics, "analytics");
        Analytics.CheckFrames = fix.Clamp(Analytics.CheckFrames, 1, 600, "analytics.checkFrames");
        RemoteConfig = fix.Section(RemoteConfig, "remoteConfig");
        RemoteConfig.FetchLatencySeconds = fix.Clamp(RemoteConfig.FetchLatencySeconds, 0, SettingsRepair.MAX_LATENCY_SECONDS, RemoteConfigSdk.DEFAULT_LATENCY_SECONDS, "remoteConfig.fetchLatencySeconds");

        Services = fix.Section(Services, "services");
        Services.AttributionHost = fix.Text(Services.AttributionHost, "", "services.attributionHost");
        Services.AttributionTestAddress = fix.Text(Services.AttributionTestAddress, "", "services.attributionTestAddress");
        Services.ShareLink = fix.Text(Services.ShareLink, new ServicesSettings().ShareLink, "services.shareLink");
    }

    private static AdFormatSettings RepairFormat(SettingsRepair fix, AdFormatSettings? format, string name)
    {
        var repaired = fix.Section(format, name);
        repaired.FillRate = fix.Clamp(repaired.FillRate, 0, 1, 1.0, name + ".fillRate");
        repaired.FailFirst = fix.Clamp(repaired.FailFirst, 0, 1_000_000, name + ".failFirst");
        repaired.LatencySeconds = fix.Clamp(repaired.LatencySeconds, 0, SettingsRepair.MAX_LATENCY_SECONDS, 0.3, name + ".latencySeconds");
        return repaired;
    }
}
