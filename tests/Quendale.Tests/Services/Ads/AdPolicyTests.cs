/*
 * Checks when the ad policy lets an ad through: the gate before the first interstitial, the pacing
 * lists from remote config, the app-open rules, and what happens when no ad is ready. The
 * constructor builds a hub around a FakeAdapter and steps until the policy is initialized, so each
 * test begins with the startup calls already recorded. Tests then set preferences, remote values
 * and static flags, make one request through the hub and read the outcome from the adapter's call
 * list, the flags and the log. Because of those startup calls, most counts are compared with one
 * taken just before the request.
 */
using System.Globalization;
using Engine.Platform;
using Engine.Storage;
using Modules.MasterControl;
using Modules.Share;
using Sdk.Network;
using Sdk.Settings;

namespace Quendale.Tests.Services.Ads;

public sealed class AdPolicyTests : ServiceTest
{
    private readonly FakeAdapter _adapter = new();
    private readonly Hub _hub;

    public AdPolicyTests()
    {
        // Set before the hub is built, so that startup runs with this consent outcome and no form
        // stands in the way of the ads.
        Settings.Consent.Scenario = EConsentScenario.NoFormNeeded;
        _hub = BuildHub(adapter: _adapter, attribution: false);
        StepUntil(() => _hub.Ads!.IsInitialized);
    }

    private MasterAdsController Policy => _hub.Ads!;

    /// <summary>
    /// Either enough plays or enough seconds lets an ad through, and reaching the limit exactly is
    /// enough: with limits of 2 plays and 60 s, 1 play at 30 s is refused, while 2 plays at 30 s or
    /// 1 play at 60 s is shown. The tier is the last level reached: 12 games under levels 3,10,20
    /// use 2 plays and 90 s, so 95 s passes and 85 s does not. Below the first level the first tier
    /// applies, so 2 games need 3 plays or 120 s.
    /// </summary>
    public static TheoryData<int, int, double, string?, string?, string?, bool, string> Pacing => new()
    {
        // games played, plays since the last ad, seconds since the last ad, levels, plays, seconds, first interstitial reached, outcome
        { 2, 5, 999, null, null, null, false, "gate" },
        { 3, 0, 0, null, null, null, false, "shown" },
        { 9, 0, 0, "10,20", "3,2", "120,90", false, "gate" },
        { 5, 1, 30, "3", "2", "60", true, "refused" },
        { 5, 2, 30, "3", "2", "60", true, "shown" },
        { 5, 1, 60, "3", "2", "60", true, "shown" },
        { 12, 1, 95, "3,10,20", "3,2,1", "120,90,60", true, "shown" },
        { 12, 1, 85, "3,10,20", "3,2,1", "120,90,60", true, "refused" },
        { 2, 3, 0, "3,10,20", "3,2,1", "120,90,60", true, "shown" },
        { 2, 2, 119, "3,10,20", "3,2,1", "120,90,60", true, "refused" },
        { 25, 1, 0, "3,10,20", "3,2,1", "120,90,60", true, "shown" },
        { 25, 0, 59, "3,10,20", "3,2,1", "120,90,60", true, "refused" },
        { 5, 9, 999, null, null, null, true, "refused" },
    };

    [Theory]
    [MemberData(nameof(Pacing))]
    public void Interstitial_requests_follow_the_first_gate_and_the_pacing_tiers(int levelPlay, int playCount, double seconds, string? levels, string? plays, string? times, bool firstReached, string outcome)
    {
        // LoadRule reads the three lists together, so it runs after the last of them is set. Rows
        // with null lists keep the rule state that startup left.
        if (levels != null)
        {
            Remote(ConfigName.Ad_Setting_Level, levels);
            Remote(ConfigName.Ad_Setting_Play, plays!);
            Remote(ConfigName.Ad_Setting_Time, times!);
            Policy.LoadRule();
        }

        // Marks the first interstitial as already reached, which takes the request past the first
        // gate and on to the pacing tiers.
        if (firstReached)
        {
            PrefInfo.StartShowInterAd();
        }

        Preferences.SetInt(MasterControl.LEVEL_COMPLETED, levelPlay);
        _hub.Master.playCount = playCount;
        // Counted back from the test's own Now, so rows on the limit, such as 60 s against 60, do
        // not depend on real time.
        AdTimeStore.Write(Now.AddSeconds(-seconds));

        _hub.Master.ShowInterstitialAd(false);

        var shown = _adapter.Count(nameof(IAdsController.ShowInterstitial)) == 1;
        Assert.Equal(outcome == "shown", shown);
        Assert.Equal(shown, MasterControl.IsShowingAds);
        // The play count restarts when an ad is shown; a refused or gated request keeps it, so
        // progress towards the next ad is not lost.
        Assert.Equal(outcome == "shown" ? 0 : playCount, _hub.Master.playCount);
        Assert.Equal(outcome != "gate" || firstReached, PrefInfo.IsStartShowInterAd());
        // Keeps the gate's log line and everything after it. Exactly one entry means the request
        // stopped at the gate and logged nothing further.
        var gateLine = Logs.Messages(ELogLevel.Info).SkipWhile(m => !m.StartsWith("check first time showinter condition", StringComparison.Ordinal)).ToList();
        if (outcome == "gate")
        {
            Assert.Single(gateLine);
        }
    }

    [Fact]
    public void An_allowed_request_without_a_ready_ad_loads_one_and_still_restarts_the_play_count()
    {
        _adapter.InterstitialReady = false;
        // Needed for the request to be allowed: without a loaded rule even 9 plays are refused, as
        // the last Pacing row shows.
        Policy.LoadRule();
        PrefInfo.StartShowInterAd();
        Preferences.SetInt(MasterControl.LEVEL_COMPLETED, 5);
        _hub.Master.playCount = 3;
        var loadsBefore = _adapter.Count(nameof(IAdsController.LoadInterstitial));

        _hub.Master.ShowInterstitialAd(false);

        Assert.Contains("Interstitial: NOT READY", Logs.Messages(ELogLevel.Info));
        Assert.Equal(loadsBefore + 1, _adapter.Count(nameof(IAdsController.LoadInterstitial)));
        Assert.Equal(0, _hub.Master.playCount);
        Assert.False(MasterControl.IsShowingAds);
    }

    /// <summary>
    /// The first two rows are accepted, with a fraction in the seconds and with spaces around the
    /// numbers. The others are refused for lists of unequal length, levels that do not strictly
    /// rise, an empty entry and text that is not a number.
    /// </summary>
    public static TheoryData<string, string, string, bool> Rules => new()
    {
        { "2,5,9", "4,3,2", "100,50.5,10", true },
        { " 2 , 5 ,9", "4,3,2", "100,50,10", true },
        { "2,5", "4,3,2", "100,50,10", false },
        { "2,5,9", "4,3,2", "100,50", false },
        { "5,2,9", "4,3,2", "100,50,10", false },
        { "2,2,9", "4,3,2", "100,50,10", false },
        { "2,,9", "4,3,2", "100,50,10", false },
        { "2,5,9", "4,3,2", "100,50,1e", false },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_pacing_lists_are_taken_together_or_not_at_all(string levels, string plays, string times, bool taken)
    {
        // A valid rule goes in first, so a refused set can be seen to leave these values in place
        // rather than clear them or mix in new ones.
        Remote(ConfigName.Ad_Setting_Level, "3,10,20");
        Remote(ConfigName.Ad_Setting_Play, "3,2,1");
        Remote(ConfigName.Ad_Setting_Time, "120,90,60");
        Policy.LoadRule();
        Remote(ConfigName.Ad_Setting_Level, levels);
        Remote(ConfigName.Ad_Setting_Play, plays);
        Remote(ConfigName.Ad_Setting_Time, times);

        Policy.LoadRule();

        // int.Parse accepts spaces around a number, so the row with padded levels needs no
        // trimming here.
        var expectedLevels = taken ? levels.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray() : [3, 10, 20];
        Assert.Equal(expectedLevels, Policy.adSettingLevel);
        Assert.Equal(taken ? 4 : 3, Policy.adSettingPlay![0]);
        Assert.Equal(taken ? 100f : 120f, Policy.adSettingTimeLevel![0]);
        Assert.Equal(!taken, Logs.Messages(ELogLevel.Warning).Any(w => w.StartsWith("LoadRule", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_pacing_lists_parse_the_same_under_any_device_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma as decimal separator and the dot for groups, so a parse under
            // the device culture would read "1.5" as 15.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Remote(ConfigName.Ad_Setting_Level, "3");
            Remote(ConfigName.Ad_Setting_Play, "2");
            Remote(ConfigName.Ad_Setting_Time, "1.5");

            Policy.LoadRule();

            Assert.Equal([1.5f], Policy.adSettingTimeLevel!);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_last_ad_time_is_stored_as_utc_round_trip_and_an_older_local_text_still_reads()
    {
        Assert.Equal(Now.ToString("O", CultureInfo.InvariantCulture), Preferences.GetString(AdTimeStore.KEY, ""));

        // The default text of a date holds whole seconds and no time zone. The value therefore has
        // no fraction, and the reader must take the text as local time to arrive at the same UTC
        // instant.
        var local = new DateTime(2030, 2, 1, 8, 30, 0, DateTimeKind.Local);
        Preferences.SetString(AdTimeStore.KEY, local.ToString(CultureInfo.CurrentCulture));
        Assert.Equal(local.ToUniversalTime(), AdTimeStore.Read());

        Preferences.DeleteKey(AdTimeStore.KEY);
        Assert.Equal(AdTimeStore.NEVER, AdTimeStore.Read());
    }

    public static TheoryData<bool, bool, bool> Returns => new()
    {
        // showing ads, showing rate, app-open asked
        { false, false, true },
        { true, false, false },
        { false, true, false },
        { true, true, false },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void Coming_back_asks_for_an_app_open_ad_unless_returning_from_an_own_ad_or_the_store(bool showingAds, bool showingRate, bool asked)
    {
        // Switch on and one launch required, so the app-open gate is open and the two flags alone
        // decide the outcome.
        Remote(ConfigName.OpenAd, "1,1");
        var before = _adapter.Count(nameof(IAdsController.ShowOpenAd));
        MasterControl.IsShowingAds = showingAds;
        MasterControl.IsShowingRate = showingRate;

        Runtime.SetPaused(true);
        Runtime.SetPaused(false);

        Assert.Equal(asked ? before + 1 : before, _adapter.Count(nameof(IAdsController.ShowOpenAd)));
        // Both flags are cleared by the return whichever of them was set, so they hold back a
        // single return and not later ones.
        Assert.False(MasterControl.IsShowingAds);
        Assert.False(MasterControl.IsShowingRate);
    }

    /// <summary>
    /// The setting reads as switch, then launches needed: "1,2" is refused at 1 launch and passes
    /// at 2. A switch of 0, a launch number that does not parse, or no network each keeps the ad
    /// back on its own.
    /// </summary>
    [Theory]
    [InlineData("1,2", 1, true, false)]
    [InlineData("1,2", 2, true, true)]
    [InlineData("1,1", 5, true, true)]
    [InlineData("0,1", 5, true, false)]
    [InlineData("1,x", 5, true, false)]
    [InlineData("1,1", 5, false, false)]
    public void The_app_open_gate_needs_the_switch_enough_launches_and_a_network(string openAd, int openCount, bool online, bool shows)
    {
        Remote(ConfigName.OpenAd, openAd);
        Preferences.SetInt("OPEN_COUNT", openCount);
        NetworkReachability.IsReachable = online;
        var before = _adapter.Count(nameof(IAdsController.ShowOpenAd));

        _hub.Master.ShowOpenAd();

        Assert.Equal(shows ? before + 1 : before, _adapter.Count(nameof(IAdsController.ShowOpenAd)));
    }

    [Fact]
    public void The_ad_start_loads_every_format_and_offers_the_first_app_open_ad_once()
    {
        Assert.Equal(["Init", "LoadInterstitial", "LoadBanner", "LoadRewardedVideo"], _adapter.Calls.Take(4));
        Assert.Equal(1, _adapter.Count(nameof(IAdsController.Init)));

        // A second start must not initialize the adapter again; the five frames give any delayed
        // callback time to arrive.
        _hub.Master.InitAds();
        Step(5);

        Assert.Equal(1, _adapter.Count(nameof(IAdsController.Init)));
    }

    [Fact]
    public void A_rewarded_request_without_a_ready_ad_says_so_loads_and_answers_false()
    {
        _adapter.RewardReady = false;
        var notices = new List<string>();
        MessageSystem.StartListening<string>(MessageKey.ADS.NO_AVAILABLE, notices.Add);
        var answers = new List<bool>();

        _hub.Master.ShowRewardedAd(answers.Add);

        Assert.Equal([MasterAdsController.NOT_AVAILABLE_MESSAGE], notices);
        Assert.Equal([false], answers);
        // One load comes from startup and one from this request.
        Assert.Equal(2, _adapter.Count(nameof(IAdsController.LoadRewardedVideo)));
        Assert.False(MasterControl.IsShowingAds);
    }

    [Fact]
    public void Two_low_memory_notices_within_five_seconds_clean_up_once()
    {
        Application.RaiseLowMemory();
        // Ten frames are 1 s, so the second notice falls inside the five seconds. The 50 frames
        // further down add 5 s, which puts the third notice 6 s after the first clean-up.
        Step(10);
        Application.RaiseLowMemory();
        Assert.Equal(1, _hub.Master.LowMemoryCleanups);

        Step(50);
        Application.RaiseLowMemory();

        Assert.Equal(2, _hub.Master.LowMemoryCleanups);
    }

    [Fact]
    public void The_services_hierarchy_gives_the_hub_its_ad_policy_and_adapter()
    {
        var root = new Engine.Core.SceneObject("Hub");
        ServicesHierarchy.AddServices(root);
        // The hub is added after its services, and no frame is stepped before the assertions, so
        // the links must be in place when AddComponent returns.
        var hub = root.AddComponent<MasterControl>();

        Assert.Same(hub, hub.adsController?.masterControl);
        Assert.NotNull(root.GetComponentInChildren<IronsourceManager>());
        Assert.NotNull(hub.ATT);
    }
}
