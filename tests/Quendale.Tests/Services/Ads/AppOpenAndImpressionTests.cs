/*
 * Checks how IronsourceManager handles app-open ads and passes ad revenue on to attribution and
 * analytics. Impression callbacks put their data into one of two queues, mediation or app-open,
 * and the frame step takes items out and reports them, so tests raise callbacks first and step
 * afterwards. Results are read from AttributionSdk.Revenues, the log and the pending counts. Most
 * tests use PlaceAdapter for an adapter without a hub; the first one builds the whole hub, because
 * it needs the return from an ad to be handled.
 */
using Engine.Core;
using Engine.Platform;
using Modules.MasterControl;
using Sdk.Ads;
using Sdk.Attribution;
using Sdk.Settings;

namespace Quendale.Tests.Services.Ads;

public sealed class AppOpenAndImpressionTests : ServiceTest
{
    [Fact]
    public void An_app_open_ad_marks_the_return_from_it_so_no_second_one_chains()
    {
        Remote(ConfigName.OpenAd, "1,1");
        Settings.Consent.Scenario = EConsentScenario.NoFormNeeded;
        var hub = BuildHub();
        StepUntil(() => AdScreen.FullScreen?.Format == EAdFormat.AppOpen);
        Assert.True(MasterControl.IsShowingAds);
        var loadsBefore = AppOpenAd.LoadsStarted;

        AdScreen.Close();
        // Two seconds of frames leave room for a second ad to appear. The gate is open with "1,1",
        // so it is the showing flag that keeps the return from asking for another.
        Step(20);

        Assert.Null(AdScreen.FullScreen);
        Assert.False(MasterControl.IsShowingAds);
        Assert.Equal(loadsBefore + 1, AppOpenAd.LoadsStarted);
        Assert.Contains("App open ad full screen content closed.", Logs.Messages(ELogLevel.Info));
        _ = hub;
    }

    [Fact]
    public void An_expired_app_open_ad_is_not_shown_and_a_fresh_one_is_loaded()
    {
        var (adapter, _) = PlaceAdapter();
        StepUntil(adapter.IsOpenReady);
        var loadsBefore = AppOpenAd.LoadsStarted;
        // Moves the clock by exactly the lifetime, so an ad of that age already counts as expired.
        Now += IronsourceManager.OPEN_AD_LIFETIME;

        adapter.ShowOpenAd();
        Step(3);

        Assert.Contains("App open ad is not ready yet.", Logs.Messages(ELogLevel.Error));
        Assert.Null(AdScreen.FullScreen);
        Assert.False(MasterControl.IsShowingAds);
        Assert.Equal(loadsBefore + 1, AppOpenAd.LoadsStarted);
    }

    [Fact]
    public void A_failed_app_open_load_is_retried_after_the_back_off()
    {
        // Set before the adapter is placed, because its Init leads to the first load. That load
        // fails and the next one fills, which makes two loads in all.
        Settings.Ads.AppOpen.FailFirst = 1;
        var (adapter, _) = PlaceAdapter();
        StepUntil(() => Logs.Contains(ELogLevel.Error, "app open ad failed to load an ad with error : "));
        Assert.Equal(1, AppOpenAd.LoadsStarted);

        StepUntil(adapter.IsOpenReady);

        Assert.Equal(2, AppOpenAd.LoadsStarted);
    }

    [Fact]
    public void Each_frame_reports_one_item_of_each_queue_mediation_first_in_arrival_order()
    {
        var (adapter, _) = PlaceAdapter();
        for (var i = 0; i < 3; i++)
        {
            adapter.ImpressionDataReadyEvent(Impression("unit" + i));
        }

        adapter.HandlePaidEvent_OpenAd(new AdValue(12_345, "EUR"));
        var perFrame = new List<string[]>();
        // Three mediation items and one app-open item are waiting. Frame 0 takes one from each
        // queue, frames 1 and 2 take the remaining mediation items, and frame 3 finds nothing.
        for (var frame = 0; frame < 4; frame++)
        {
            var before = AttributionSdk.Revenues.Count;
            Runtime.Step();
            perFrame.Add([.. AttributionSdk.Revenues.Skip(before).Select(r => r.Data.MonetizationNetwork + ":" + r.AdditionalParameters["ad_unit"])]);
        }

        Assert.Equal(["net:unit0", "Admob:open"], perFrame[0]);
        Assert.Equal(["net:unit1"], perFrame[1]);
        Assert.Equal(["net:unit2"], perFrame[2]);
        Assert.Empty(perFrame[3]);
    }

    [Fact]
    public void A_failing_report_does_not_stop_the_others_and_the_item_is_not_repeated()
    {
        // No analytics manager in this scene: both analytics reports of each item fail.
        var (adapter, _) = PlaceAdapter();
        adapter.ImpressionDataReadyEvent(Impression("unit0"));
        // Without a revenue the attribution report of this item fails as well. That gives two
        // errors for each analytics report, one for Appsflyer, and a single revenue that gets
        // through, for unit0.
        adapter.ImpressionDataReadyEvent(Impression("unit1") with { Revenue = null });

        // More frames than the two items need, so an item put back after a failure would show up
        // as extra errors.
        Step(5);

        var errors = Logs.Messages(ELogLevel.Error).ToList();
        Assert.Equal(2, errors.Count(e => e.StartsWith("LOG IS Impression failed - Firebase ad_impression: ", StringComparison.Ordinal)));
        Assert.Equal(2, errors.Count(e => e.StartsWith("LOG IS Impression failed - Firebase ad_revenue_sdk: ", StringComparison.Ordinal)));
        Assert.Single(errors, e => e.StartsWith("LOG IS Impression failed - Appsflyer: ", StringComparison.Ordinal));
        Assert.Equal(["unit0"], AttributionSdk.Revenues.Select(r => r.AdditionalParameters["ad_unit"]));
        Assert.Equal(0, adapter.PendingMediationImpressions);
    }

    [Fact]
    public void Ten_thousand_impressions_from_eight_threads_are_each_reported_once()
    {
        var (adapter, _) = PlaceAdapter();
        Log.ToConsole = false;

        // Every report is counted, more than the stand-in keeps in memory by default.
        AttributionSdk.KeepRevenuesInMemory(10_000);
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 1_250; i++)
            {
                adapter.ImpressionDataReadyEvent(Impression($"{t}-{i}"));
            }
        })).ToList();

        threads.ForEach(t => t.Start());
        // The threads are checked before the queue: once none is alive nothing more can be added,
        // so an empty queue is then final. In the other order an item could arrive between the two
        // checks.
        while (threads.Any(t => t.IsAlive) || adapter.PendingMediationImpressions > 0)
        {
            Runtime.Step();
        }

        var units = AttributionSdk.Revenues.Select(r => r.AdditionalParameters["ad_unit"]).ToList();
        Assert.Equal(10_000, units.Count);
        // The total finds lost items, and the distinct count finds one item reported twice in
        // place of another.
        Assert.Equal(10_000, units.Distinct().Count());
    }

    [Fact]
    public void A_callback_without_data_is_logged_and_dropped()
    {
        var (adapter, _) = PlaceAdapter();

        adapter.ImpressionDataReadyEvent(null);
        adapter.HandlePaidEvent_OpenAd(null);

        Assert.Contains("script:  ImpressionSuccessEvent impressionData = ", Logs.Messages(ELogLevel.Info));
        Assert.Contains("Ironsource: Impression success but data null", Logs.Messages(ELogLevel.Info));
        Assert.Contains("Admob: Impression success but data null", Logs.Messages(ELogLevel.Info));
        Assert.Equal((0, 0), (adapter.PendingMediationImpressions, adapter.PendingOpenAdImpressions));
    }

    /// <summary>
    /// Paid values come in millionths of the currency unit: 2,500,000 becomes 2.5 and 12,345
    /// becomes 0.012345. The euro amount is passed on under its own code, without conversion.
    /// </summary>
    [Theory]
    [InlineData(2_500_000, "USD", 2.5)]
    [InlineData(12_345, "EUR", 0.012345)]
    public void An_app_open_paid_value_reaches_attribution_in_its_own_currency(long micros, string currency, double revenue)
    {
        var (adapter, _) = PlaceAdapter();

        adapter.HandlePaidEvent_OpenAd(new AdValue(micros, currency));
        Runtime.Step();

        var report = Assert.Single(AttributionSdk.Revenues);
        Assert.Equal(("Admob", EMediationNetwork.GoogleAdMob, currency), (report.Data.MonetizationNetwork, report.Data.MediationNetwork, report.Data.CurrencyIso4217Code));
        Assert.Equal(revenue, report.Data.EventRevenue, 12);
        Assert.Equal(new Dictionary<string, string> { ["ad_unit"] = "open", ["ad_type"] = "open", ["placement"] = "" }, report.AdditionalParameters);
    }

    [Fact]
    public void Each_revenue_report_carries_only_its_own_values()
    {
        var (adapter, _) = PlaceAdapter();
        adapter.ImpressionDataReadyEvent(Impression("first"));
        adapter.ImpressionDataReadyEvent(Impression("second"));

        Step(3);

        // Both items are queued before the first is reported. A parameter dictionary shared
        // between reports would show "second" twice here.
        Assert.Equal(["first", "second"], AttributionSdk.Revenues.Select(r => r.AdditionalParameters["ad_unit"]));
    }

    /// <summary>
    /// Only the unit name varies, so tests recognise an item by its ad_unit.
    /// </summary>
    private static ImpressionData Impression(string unit) => new(0.002, "net", unit, "interstitial", "DefaultPlacement", "USD");

    /// <summary>The adapter alone with attribution, started by a policy that is never told it is ready.</summary>
    private static (IronsourceManager Adapter, MasterAdsController Policy) PlaceAdapter()
    {
        new SceneObject("AppsFlyer").AddComponent<AppsFlyerService>();
        var policy = new SceneObject("Ads").AddComponent<MasterAdsController>();
        var adapter = new SceneObject("Ironsource", policy.SceneObject).AddComponent<IronsourceManager>();
        // The empty callback keeps the policy from learning that mediation is ready, so it does
        // not start loads of its own. The app-open ad still loads, and tests wait for it through
        // IsOpenReady.
        adapter.Init(policy, () => { });
        return (adapter, policy);
    }
}
