using Engine.Platform;
using Game.Script.GameData;
using Sdk.Ads;

namespace Modules.MasterControl;

/// <summary>
/// The ad-revenue queues: SDK callbacks on any thread only append; each frame the main thread
/// reports at most one item of each queue (mediation first) to analytics and attribution, each
/// report in its own guard, and every item exactly once.
/// </summary>
public sealed partial class IronsourceManager
{
    private readonly ImpressionQueue<MediationImpression> _listImpressionData = new();
    private readonly ImpressionQueue<AdPaidValue> _listOpenAdImpression = new();
    private volatile bool _hasMediationImpression;
    private volatile bool _hasOpenAdImpression;

    internal int PendingMediationImpressions => _listImpressionData.Count;

    internal int PendingOpenAdImpressions => _listOpenAdImpression.Count;

    /// <summary>The mediation's impression record (any thread): queued, never reported here.</summary>
    internal void ImpressionDataReadyEvent(ImpressionData? impressionData)
    {
        Log.Info("script:  ImpressionSuccessEvent impressionData = " + (impressionData?.AllData ?? ""));
        if (impressionData == null)
        {
            Log.Info("Ironsource: Impression success but data null");
            return;
        }

        _listImpressionData.Enqueue(new MediationImpression(impressionData.Revenue, impressionData.AdNetwork, impressionData.MediationAdUnitName, impressionData.AdFormat, impressionData.Placement));
        _hasMediationImpression = true;
    }

    /// <summary>The app-open ad's paid value (any thread): queued, never reported here.</summary>
    internal void HandlePaidEvent_OpenAd(AdValue? adValue)
    {
        if (adValue == null)
        {
            Log.Info("Admob: Impression success but data null");
            return;
        }

        _listOpenAdImpression.Enqueue(new AdPaidValue(adValue.Value, adValue.CurrencyCode));
        _hasOpenAdImpression = true;
    }

    /// <summary>One item of each queue per frame, mediation first.</summary>
    internal void DrainImpressions()
    {
        // The reports live in their own methods: their closures are made only when an item is drained,
        // not on every frame.
        if (_hasMediationImpression && _listImpressionData.TryDequeue() is { } record)
        {
            ReportMediationImpression(record);
        }

        if (_hasOpenAdImpression && _listOpenAdImpression.TryDequeue() is { } paid)
        {
            ReportOpenAdImpression(paid);
        }
    }

    private static void ReportMediationImpression(MediationImpression record)
    {
        Report("LOG IS Impression failed - Firebase ad_impression: ", () => FireBaseManager.Instance!.OnPaidEvent(record));
        Report("LOG IS Impression failed - Firebase ad_revenue_sdk: ", () => FireBaseManager.Instance!.Spendara_OnPaidEvent(record, Level(), GameModeName()));
        Report("LOG IS Impression failed - Appsflyer: ", () => AppsFlyerService.Instance!.LogAdRevenue(record));
    }

    private static void ReportOpenAdImpression(AdPaidValue paid)
    {
        const string UNIT = FireBaseManager.LOG_CONTENT_OPEN;
        Report("LOG Admob Impression failed - Firebase ad_impression: ", () => FireBaseManager.Instance!.OnPaidEvent(paid, UNIT));
        Report("LOG Admob Impression failed - Firebase ad_revenue_sdk: ", () => FireBaseManager.Instance!.Spendara_OnPaidEvent(paid, UNIT, Level(), GameModeName()));
        Report("LOG Admob Impression failed - Firebase open_native: ", () => FireBaseManager.Instance!.LogAdRevenueOpenNative(paid, UNIT));
        Report("LOG Admob Impression failed - Firebase Appsflyer: ", () => AppsFlyerService.Instance!.LogAdmobAdRevenue(paid, UNIT));
    }

    private static int Level() => MasterControl.Instance?.LevelPlay ?? 0;

    private static string GameModeName() => DataPlayer.GetModule<PlayerGameSettingData>().GameMode.ToString();

    private static void Report(string failure, Action report)
    {
        try
        {
            report();
        }
        catch (Exception e)
        {
            Log.Error(failure + e.Message);
        }
    }
}
