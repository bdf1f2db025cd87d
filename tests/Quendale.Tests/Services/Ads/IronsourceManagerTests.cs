using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Modules.MasterControl;
using Modules.Share;
using Sdk.Ads;
using Sdk.Analytics;
using Sdk.Attribution;
using Sdk.Settings;

namespace Quendale.Tests.Services.Ads;

public sealed class IronsourceManagerTests : ServiceTest
{
    /// <summary>
    /// A known refusal is passed on as one only if the consent form was shown before; otherwise
    /// nothing is set and both values stay null, as in the third row. When consent is not known,
    /// the last row, the mediation is told there is none.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "gdpr: consent", "false", true)]
    [InlineData(false, true, true, "gdpr: not consent", "true", false)]
    [InlineData(false, true, false, "gdpr: not set consent", null, null)]
    [InlineData(false, false, false, "gdpr: not consent", "true", false)]
    public void The_mediation_gets_the_consent_metadata_of_the_outcome(bool consent, bool known, bool formShownBefore, string line, string? doNotSell, bool? flag)
    {
        MasterControl.SetConsent = consent;
        MasterControl.IsConsentKnown = known;
        if (formShownBefore)
        {
            Preferences.SetInt(GDPRHandler.SHOW_CONSENT_GDPR, 1);
        }

        var adapter = new SceneObject("Ironsource").AddComponent<IronsourceManager>();
        adapter.Init(new SceneObject("Ads").AddComponent<MasterAdsController>(), () => { });

        Assert.Contains(line, Logs.Messages(ELogLevel.Info));
        Assert.Equal(doNotSell, MediationSdk.MetaData.GetValueOrDefault("do_not_sell"));
        Assert.Equal(flag, MediationSdk.Consent);
        Assert.Equal(0, MediationSdk.TestSuiteLaunches);
    }

    [Fact]
    public void Failed_loads_retry_after_2_then_4_then_8_s_until_one_fills()
    {
        // With three failures and no latency the loads start at about 0, 2, 6 and 14 s, the fourth
        // of which fills. That is 140 frames, well inside the limit of 300.
        Settings.Ads.Interstitial.FailFirst = 3;
        Settings.Ads.Interstitial.LatencySeconds = 0;
        var hub = StartAds();
        var loadTimes = new List<double>();
        var ad = hub.Adapter;
        var last = 0;
        var started = Runtime.Time.RealTime;
        // The condition also takes the measurements: StepUntil calls it before each frame, and a
        // new load line in the log is stamped with the time of that frame.
        StepUntil(() =>
        {
            var count = Logs.Messages(ELogLevel.Info).Count(m => m.StartsWith("script: I got InterstitialOnAdLoad", StringComparison.Ordinal));
            if (count != last)
            {
                last = count;
                loadTimes.Add(Runtime.Time.RealTime - started);
            }

            return ad!.IsInterstitialReady();
        }, 300);

        // Pairs each time with the next, so four loads give three gaps. Rounding absorbs the 0.1 s
        // frame steps.
        var gaps = loadTimes.Zip(loadTimes.Skip(1), (a, b) => Math.Round(b - a)).ToArray();
        Assert.Equal([2.0, 4.0, 8.0], gaps);
        Assert.Equal(4, AdLoadCount(EAdFormat.Interstitial));
    }

    [Fact]
    public void An_interstitial_counts_when_it_shows_and_its_close_stamps_the_time_and_reloads()
    {
        var hub = StartAds();
        StepUntil(() => hub.Adapter!.IsInterstitialReady());
        PrefInfo.StartShowInterAd();
        hub.Ads!.LoadRule();
        Preferences.SetInt(MasterControl.LEVEL_COMPLETED, 3);
        hub.Master.playCount = 3;

        hub.Master.ShowInterstitialAd(false);
        Assert.True(MasterControl.IsShowingAds);
        StepUntil(() => AdScreen.FullScreen != null);
        StepUntil(() => AnalyticsSdk.Events.Any(e => e.Name == MasterAdsController.ADS_INTERSTITIAL_EVENT));
        // The clock moves on while the ad is open, so the stored time can be told apart as that of
        // the close and not of the show.
        Now = Now.AddMinutes(1);
        AdScreen.Close();
        StepUntil(() => hub.Adapter!.IsInterstitialReady());

        Assert.Equal(Now, AdTimeStore.Read());
        Assert.False(MasterControl.IsShowingAds);
        Assert.Single(AnalyticsSdk.Events, e => e.Name == MasterAdsController.ADS_INTERSTITIAL_EVENT);
    }

    [Fact]
    public void A_display_failure_clears_the_showing_flag_and_sends_no_interstitial_event()
    {
        Settings.Ads.Interstitial.ShowFails = true;
        var hub = StartAds();
        StepUntil(() => hub.Adapter!.IsInterstitialReady());

        hub.Master.ShowInterstitialAd(true);
        Assert.True(MasterControl.IsShowingAds);
        StepUntil(() => Logs.Contains(ELogLevel.Info, "script: I got InterstitialOnAdDisplayFailedEvent"));
        // Five more seconds, so that an event sent late would still be caught.
        Step(50);

        Assert.False(MasterControl.IsShowingAds);
        Assert.DoesNotContain(AnalyticsSdk.Events, e => e.Name == MasterAdsController.ADS_INTERSTITIAL_EVENT);
    }

    [Fact]
    public void A_granted_reward_then_its_close_reload_the_rewarded_ad_once()
    {
        Settings.Ads.RewardSeconds = 1;
        var hub = StartAds();
        StepUntil(() => hub.Adapter!.IsRewardReady());
        var answers = new List<bool>();
        var loadsBefore = AdLoadCount(EAdFormat.Rewarded);

        hub.Master.ShowRewardedAd(answers.Add);
        // The ad can be closed once its reward time, 1 s here, has run.
        StepUntil(() => AdScreen.FullScreen?.CanClose == true);
        AdScreen.Close();
        StepUntil(() => hub.Adapter!.IsRewardReady());
        // Both the reward and the close could start a load, and the extra 3 s would bring a second
        // one to light.
        Step(30);

        Assert.Equal([true], answers);
        Assert.Equal(loadsBefore + 1, AdLoadCount(EAdFormat.Rewarded));
        Assert.Single(AnalyticsSdk.Events, e => e.Name == MasterAdsController.ADS_REWARDED_EVENT);
    }

    [Fact]
    public void The_banner_is_ready_only_once_it_has_loaded_and_then_sits_at_the_bottom()
    {
        // A latency of ten frames leaves the banner still loading when the policy reports itself
        // initialized, which the next assertion relies on.
        Settings.Ads.Banner.LatencySeconds = 1;
        var hub = StartAds();
        Assert.False(hub.Adapter!.IsBannerReady());

        StepUntil(() => hub.Adapter.IsBannerReady());

        Assert.Equal(EBannerPosition.BottomCenter, AdScreen.Banner?.Config.Position);
        Assert.Equal(IronsourceManager.BANNER_PLACEMENT, AdScreen.Banner?.Config.PlacementName);
    }

    [Fact]
    public void A_failed_mediation_start_leaves_the_policy_off_but_the_app_open_ad_still_loads()
    {
        Settings.Ads.InitFails = true;
        // Initialization does not come about here, so waiting for it would run into the frame
        // limit and fail the test.
        var hub = StartAds(waitForAds: false);
        StepUntil(() => Logs.Messages(ELogLevel.Error).Any(m => m.EndsWith("init failed", StringComparison.Ordinal)));
        Step(20);

        Assert.False(hub.Ads!.IsInitialized);
        Assert.True(hub.Adapter!.IsOpenReady());
        Assert.False(AttributionSdk.IsStarted);
    }

    private static int AdLoadCount(EAdFormat format) => AdLoads.LoadCount(format);

    /// <summary>
    /// Builds the hub with its default adapter and no consent form. Ad settings must be changed
    /// before the call, since the first loads may start within it.
    /// </summary>
    private Hub StartAds(bool waitForAds = true)
    {
        Settings.Consent.Scenario = EConsentScenario.NoFormNeeded;
        var hub = BuildHub();
        if (waitForAds)
        {
            StepUntil(() => hub.Ads!.IsInitialized);
        }

        return hub;
    }
}
