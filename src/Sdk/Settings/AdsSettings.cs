namespace Sdk.Settings;

/// <summary>Knobs of the ad mediation and mobile-ads stand-ins.</summary>
public sealed class AdsSettings
{
    /// <summary>When set, the mediation start fails even with a key and a network.</summary>
    public bool InitFails { get; set; }

    public double InitLatencySeconds { get; set; } = 0.3;

    /// <summary>When set, the mobile-ads start (the SDK behind app-open ads) reports that it is not ready.</summary>
    public bool MobileAdsInitFails { get; set; }

    public AdFormatSettings Banner { get; set; } = new();

    public AdFormatSettings Interstitial { get; set; } = new();

    public AdFormatSettings Rewarded { get; set; } = new();

    public AdFormatSettings AppOpen { get; set; } = new();

    /// <summary>Impression records raised per displayed ad (a burst when above 1).</summary>
    public int ImpressionBurst { get; set; } = 1;

    /// <summary>Revenue of each impression in US dollars; null raises records without revenue.</summary>
    public double? Revenue { get; set; } = 0.0015;

    /// <summary>Paid value of each app-open impression, in micros of <see cref="AppOpenCurrency"/>.</summary>
    public long AppOpenValueMicros { get; set; } = 2_500;

    public string AppOpenCurrency { get; set; } = "USD";

    /// <summary>Real-time seconds a rewarded ad counts down before it grants the reward and can close.</summary>
    public double RewardSeconds { get; set; } = 5;

    /// <summary>When set, a full-screen ad closes by itself after this many real-time seconds (unattended runs).</summary>
    public double? AutoCloseSeconds { get; set; }

    /// <summary>Seed of the fill-rate draws, so a run can be repeated.</summary>
    public int Seed { get; set; } = 7;
}
