using System.Globalization;
using Engine.Platform;

namespace Modules.MasterControl;

/// <summary>The ad-revenue events, built from what the ad services report of each impression.</summary>
public sealed partial class FireBaseManager
{
    private const string MEDIATION_PLATFORM = "ironSource";
    private const string APP_OPEN_PLATFORM = "Admob";
    private const string MEDIATION_CURRENCY = "USD";
    private const float MICROS_PER_UNIT = 1_000_000f;

    /// <summary>"ad_impression" of a mediation impression; an impression without revenue sends nothing.</summary>
    public void OnPaidEvent(MediationImpression? impressionData)
    {
        if (Revenue(impressionData) is not { } value)
        {
            return;
        }

        LogParam(LOG_CONTENT_LEVEL_AD_IMPRESSION,
        [
            new("ad_platform", MEDIATION_PLATFORM),
            new("ad_source", impressionData!.AdNetwork),
            new("ad_unit_name", impressionData.InstanceName),
            new(LOG_CONTENT_LEVEL_AD_FORMAT, impressionData.AdFormat),
            new("value", value),
            new("currency", MEDIATION_CURRENCY),
        ]);
    }

    /// <summary>"ad_revenue_sdk" of a mediation impression, with the games played and the mode.</summary>
    public void Spendara_OnPaidEvent(MediationImpression? impressionData, int level, string gameMode)
    {
        if (Revenue(impressionData) is not { } value)
        {
            return;
        }

        LogParam(LOG_CONTENT_LEVEL_AD_REVENUE,
        [
            new("level", level.ToString(CultureInfo.InvariantCulture)),
            new(LOG_CONTENT_LEVEL_MODE, gameMode),
            new("ad_platform", MEDIATION_PLATFORM),
            new("ad_source", impressionData!.AdNetwork),
            new("ad_unit_name", impressionData.InstanceName),
            new(LOG_CONTENT_LEVEL_AD_FORMAT, impressionData.AdFormat),
            new("value", value),
            new("currency", MEDIATION_CURRENCY),
            new("ad_network", impressionData.AdNetwork),
        ]);
    }

    /// <summary>"ad_impression" of an app-open ad's paid value.</summary>
    public void OnPaidEvent(AdPaidValue? impressionData, string unit)
    {
        if (impressionData == null)
        {
            return;
        }

        LogParam(LOG_CONTENT_LEVEL_AD_IMPRESSION,
        [
            new("ad_platform", APP_OPEN_PLATFORM),
            new("ad_source", APP_OPEN_PLATFORM),
            new("ad_unit_name", unit),
            new(LOG_CONTENT_LEVEL_AD_FORMAT, unit),
            new("value", Units(impressionData)),
            new("currency", impressionData.CurrencyCode),
        ]);
    }

    /// <summary>"ad_revenue_sdk" of an app-open ad's paid value, with the games played and the mode.</summary>
    public void Spendara_OnPaidEvent(AdPaidValue? impressionData, string unit, int level, string gameMode)
    {
        if (impressionData == null)
        {
            return;
        }

        LogParam(LOG_CONTENT_LEVEL_AD_REVENUE,
        [
            new("level", level.ToString(CultureInfo.InvariantCulture)),
            new(LOG_CONTENT_LEVEL_MODE, gameMode),
            new("ad_platform", APP_OPEN_PLATFORM),
            new("ad_source", APP_OPEN_PLATFORM),
            new("ad_unit_name", unit),
            new(LOG_CONTENT_LEVEL_AD_FORMAT, unit),
            new("value", Units(impressionData)),
            new("currency", impressionData.CurrencyCode),
        ]);
    }

    /// <summary>"sp_openad_native_revenue" of an app-open ad's paid value.</summary>
    public void LogAdRevenueOpenNative(AdPaidValue? adValueAdmob, string adFormat)
    {
        if (adValueAdmob == null)
        {
            Log.Warning("LogAdRevenueOpenNative: no paid value; nothing is sent.");
            return;
        }

        LogParam(LOG_CONTENT_OPEN_NATIVE_SPENDARA,
        [
            new(LOG_CONTENT_LEVEL_AD_FORMAT, adFormat),
            new("value", Units(adValueAdmob)),
            new("currency", adValueAdmob.CurrencyCode),
        ]);
    }

    /// <summary>The revenue rounded to single precision, as the reports carry it; none (with a warning) when the impression has none.</summary>
    private static double? Revenue(MediationImpression? impression)
    {
        if (impression == null)
        {
            return null;
        }

        if (impression.Revenue is not { } revenue)
        {
            Log.Warning($"Ad impression without revenue ({impression}); no revenue event is sent.");
            return null;
        }

        return (float)revenue;
    }

    /// <summary>Micros to currency units in single precision, sent as a double.</summary>
    private static double Units(AdPaidValue paid) => (float)paid.ValueMicros / MICROS_PER_UNIT;
}
