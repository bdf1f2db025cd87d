using Engine.Core;
using Quendale.Tests.Sdk.StandIns;
using Sdk.Ads;
using Sdk.Network;
using Sdk.Settings;

namespace Quendale.Tests.Sdk.Ads;

public sealed class MediationSdkTests : StandInTest
{
    /// <summary>
    /// A key that is empty or only spaces fails just as a lost network or a scripted failure does.
    /// Only the first row, with a usable key, a network and no script, leaves the SDK initialised.
    /// </summary>
    [Theory]
    [InlineData("key", true, false, true)]
    [InlineData("", true, false, false)]
    [InlineData("  ", true, false, false)]
    [InlineData("key", false, false, false)]
    [InlineData("key", true, true, false)]
    public void Init_answers_a_frame_later_with_success_or_failure(string key, bool online, bool scriptedFailure, bool succeeds)
    {
        NetworkReachability.IsReachable = online;
        StandInSettings.Current.Ads.InitFails = scriptedFailure;
        var answers = new List<string>();
        MediationSdk.OnInitSucceeded += () => answers.Add("ok");
        MediationSdk.OnInitFailed += e => answers.Add("failed " + e.Code);

        MediationSdk.Init(key);
        Assert.Empty(answers);
        StepUntil(() => answers.Count > 0);
        // Five more frames give a wrongly repeated answer time to show up before Assert.Single
        // counts them.
        Step(5);

        Assert.Single(answers);
        Assert.Equal(succeeds, answers[0] == "ok");
        Assert.Equal(succeeds, MediationSdk.IsInitialized);
    }

    /// <summary>
    /// FailFirst outranks the fill rate: with a rate of 1.0 and FailFirst at 2, loads one and two
    /// fail and the third fills. A rate of 0.0 fails all three loads.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0, new[] { true, true, true })]
    [InlineData(0.0, 0, new[] { false, false, false })]
    [InlineData(1.0, 2, new[] { false, false, true })]
    public void Loads_follow_the_fill_rate_and_scripted_failures(double fillRate, int failFirst, bool[] expected)
    {
        StandInSettings.Current.Ads.Interstitial.FillRate = fillRate;
        StandInSettings.Current.Ads.Interstitial.FailFirst = failFirst;
        var ad = new InterstitialAd("inter");
        var outcomes = new List<bool>();
        ad.OnAdLoaded += _ => outcomes.Add(true);
        ad.OnAdLoadFailed += _ => outcomes.Add(false);

        foreach (var _ in expected)
        {
            // The count is taken before each load, so the wait ends on this load's own outcome. On
            // the third pass it is 2, and the loop goes on once a third outcome is in.
            var before = outcomes.Count;
            ad.LoadAd();
            Assert.Equal(before, outcomes.Count);
            StepUntil(() => outcomes.Count > before);
        }

        Assert.Equal(expected, outcomes);
        // Readiness follows the last load: after false, false, true the ad is ready.
        Assert.Equal(expected[^1], ad.IsAdReady());
    }

    /// <summary>
    /// The overlapping call gets LOAD_IN_PROGRESS through the failure event rather than an
    /// exception, and it neither cancels nor restarts the load already running.
    /// </summary>
    [Fact]
    public void A_second_load_while_one_is_in_flight_fails_and_the_first_still_fills()
    {
        var ad = new InterstitialAd("inter");
        var errors = new List<int>();
        var loaded = 0;
        ad.OnAdLoadFailed += e => errors.Add(e.Code);
        ad.OnAdLoaded += _ => loaded++;

        ad.LoadAd();
        ad.LoadAd();
        StepUntil(() => loaded == 1);

        Assert.Equal([AdError.LOAD_IN_PROGRESS], errors);
    }

    [Fact]
    public void An_interstitial_pauses_the_app_while_open_and_raises_impressions_on_workers()
    {
        // The probe is a component in the scene, so it records the pause messages that game code
        // would get, beside the Runtime.IsPaused flag.
        var probe = new SceneObject("probe").AddComponent<PauseProbe>();
        StandInSettings.Current.Ads.ImpressionBurst = 3;
        var ad = new InterstitialAd("inter-unit");
        var events = new List<string>();
        var impressionThreads = new List<int>();
        ad.OnAdDisplayed += _ => events.Add("displayed");
        ad.OnAdClosed += _ => events.Add("closed");
        MediationSdk.OnImpressionDataReady += data =>
        {
            // Impressions come from worker threads, so adding to the list is done under a lock.
            lock (impressionThreads)
            {
                impressionThreads.Add(Environment.CurrentManagedThreadId);
            }
        };
        ad.LoadAd();
        StepUntil(ad.IsAdReady);

        ad.ShowAd();
        // ShowAd only asks for the ad; the screen is still empty when it returns and is filled by
        // the time the displayed event arrives.
        Assert.Null(AdScreen.FullScreen);
        StepUntil(() => events.Contains("displayed"));

        Assert.Equal(EAdFormat.Interstitial, AdScreen.FullScreen?.Format);
        Assert.True(Runtime.IsPaused);
        Assert.Equal([true], probe.Pauses);
        // Showing uses up the loaded ad, so it is no longer ready even while it is open.
        Assert.False(ad.IsAdReady());
        // One further frame is allowed for the whole burst to arrive after the displayed event;
        // ImpressionBurst of 3 must give three impressions, none of them on this thread.
        Step();
        Assert.Equal(3, impressionThreads.Count);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, impressionThreads);

        Assert.True(AdScreen.Close());
        StepUntil(() => events.Contains("closed"));
        Assert.False(Runtime.IsPaused);
        // One pause and one resume, in that order: a repeated message would lengthen the list and
        // fail here.
        Assert.Equal([true, false], probe.Pauses);
        Assert.Null(AdScreen.FullScreen);
    }

    /// <summary>
    /// Without a load, ShowAd reports NOT_READY. With a loaded ad and ShowFails set, the ad gets
    /// past the ready check and reports SHOW_FAILED. Neither path may pause the app or leave an ad
    /// on the screen.
    /// </summary>
    [Theory]
    [InlineData(false, false, AdError.NOT_READY)]
    [InlineData(true, true, AdError.SHOW_FAILED)]
    public void Showing_an_unready_ad_or_a_scripted_show_failure_fails_to_display(bool load, bool showFails, int code)
    {
        StandInSettings.Current.Ads.Interstitial.ShowFails = showFails;
        var ad = new InterstitialAd("inter");
        var failures = new List<int>();
        ad.OnAdDisplayFailed += (_, e) => failures.Add(e.Code);
        if (load)
        {
            ad.LoadAd();
            StepUntil(ad.IsAdReady);
        }

        ad.ShowAd();
        StepUntil(() => failures.Count > 0);

        Assert.Equal([code], failures);
        Assert.Null(AdScreen.FullScreen);
        Assert.False(Runtime.IsPaused);
    }

    /// <summary>
    /// Until the reward is given the ad refuses to close: CanClose is false and Close returns false
    /// without ending it. Once the countdown has run out, the reward event comes first and closing
    /// is then allowed.
    /// </summary>
    [Fact]
    public void A_rewarded_ad_counts_down_then_rewards_then_can_close()
    {
        StandInSettings.Current.Ads.RewardSeconds = 2;
        var ad = new RewardedAd("reward");
        var events = new List<string>();
        ad.OnAdRewarded += (_, _) => events.Add("rewarded");
        ad.OnAdClosed += _ => events.Add("closed");
        ad.LoadAd();
        StepUntil(ad.IsAdReady);
        ad.ShowAd();
        StepUntil(() => AdScreen.FullScreen != null);

        Assert.False(AdScreen.FullScreen!.CanClose);
        // The countdown starts at 2 seconds and the ad has only just opened, so more than 1 second
        // must remain.
        Assert.True(AdScreen.FullScreen.SecondsToReward > 1);
        Assert.False(AdScreen.Close());
        StepUntil(() => events.Contains("rewarded"));
        Assert.True(AdScreen.FullScreen!.CanClose);
        Assert.True(AdScreen.Close());
        StepUntil(() => events.Contains("closed"));

        Assert.Equal(["rewarded", "closed"], events);
    }

    /// <summary>
    /// A banner needs no show call when its config displays it on load. It takes the
    /// AdScreen.Banner slot, not the full-screen one, and HideAd empties that slot at once, with no
    /// frame in between.
    /// </summary>
    [Fact]
    public void A_banner_that_displays_on_load_sits_in_the_strip_until_hidden()
    {
        var banner = new BannerAd("banner", new BannerConfig(EBannerSize.Banner, EBannerPosition.BottomCenter, true, false, "bannerPlacement"));
        ImpressionData? impression = null;
        MediationSdk.OnImpressionDataReady += data => impression = data;

        banner.LoadAd();
        StepUntil(() => banner.IsVisible);
        // One more frame after the banner becomes visible lets its impression arrive before it is
        // read.
        Step();

        Assert.Same(banner, AdScreen.Banner);
        Assert.Equal("bannerPlacement", impression?.Placement);
        banner.HideAd();
        Assert.Null(AdScreen.Banner);
    }

    /// <summary>
    /// The full-screen ads are shown without a placement and the banner's is null, so the reported
    /// unit name falls back to the lower-case format name, such as "rewarded". AllData is searched
    /// too, so the configured id can't leak through the raw text.
    /// </summary>
    [Theory]
    [InlineData(EAdFormat.Banner, "banner")]
    [InlineData(EAdFormat.Interstitial, "interstitial")]
    [InlineData(EAdFormat.Rewarded, "rewarded")]
    public void An_impression_names_its_unit_by_placement_and_never_by_the_configured_id(EAdFormat format, string unitName)
    {
        const string ID = "configured-unit-id";
        var impressions = new List<ImpressionData?>();
        MediationSdk.OnImpressionDataReady += data =>
        {
            lock (impressions)
            {
                impressions.Add(data);
            }
        };
        MediationAd ad = format switch
        {
            EAdFormat.Banner => new BannerAd(ID, new BannerConfig(EBannerSize.Banner, EBannerPosition.BottomCenter, true, false, null)),
            EAdFormat.Rewarded => new RewardedAd(ID),
            _ => new InterstitialAd(ID),
        };
        ad.LoadAd();
        StepUntil(ad.IsAdReady);
        (ad as FullScreenMediationAd)?.ShowAd();
        // The cast gives null for a banner, so ShowAd is skipped there and its impression comes
        // from displaying on load. Assert.Single below relies on the settings' default burst
        // giving one impression.
        StepUntil(() => impressions.Count > 0);

        var impression = Assert.Single(impressions);
        Assert.Equal(unitName, impression!.MediationAdUnitName);
        Assert.DoesNotContain(ID, impression.AllData, StringComparison.Ordinal);
    }

    /// <summary>
    /// Nothing calls AdScreen.Close here; the 1-second timer alone must close the ad and resume the
    /// app.
    /// </summary>
    [Fact]
    public void Auto_close_ends_an_unattended_interstitial()
    {
        StandInSettings.Current.Ads.AutoCloseSeconds = 1;
        var ad = new InterstitialAd("inter");
        var closed = false;
        ad.OnAdClosed += _ => closed = true;
        ad.LoadAd();
        StepUntil(ad.IsAdReady);
        ad.ShowAd();

        StepUntil(() => closed);

        Assert.False(Runtime.IsPaused);
    }
}
