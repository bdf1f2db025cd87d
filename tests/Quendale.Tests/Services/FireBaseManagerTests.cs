/*
 * Checks how FireBaseManager and the MasterControl hub start, take remote values and send
 * analytics events, in simulated frames of 0.1 s. A test sets the SDK outcomes first, then calls
 * Start, whose one frame runs Init, and moves time on with Run. Remote values come from the fetch
 * or, 1.5 s after Init, from a fallback; the log lines picked out by AppliedLines show which came
 * and in what order. Events raised before the manager is ready wait, and the tests compare the log
 * with AnalyticsSdk.Events to see where they went.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Modules.MasterControl;
using Quendale.Tests.Game;
using Sdk.Analytics;
using Sdk.Network;
using Sdk.RemoteConfig;

namespace Quendale.Tests.Services;

public sealed class FireBaseManagerTests : GameTest
{
    /// <summary>
    /// AppliedLines filters by this prefix, so an application for any other reason would also turn
    /// up and fail the comparison with the two full messages below.
    /// </summary>
    private const string APPLIED = "REMOTE LOAD SUCCESS: ";
    private const string BY_FALLBACK = APPLIED + "load for delay 1.5s";
    private const string BY_FETCH = APPLIED + "load for success firebase remote";

    private MasterControl _hub = null!;
    private FireBaseManager _manager = null!;

    /// <summary>
    /// The server's "0,5" differs from the built-in "1,2" for OpenAd, which lets a test tell the
    /// source of a value in force. SRDebug "1" makes the debug console start once the fetched
    /// values are applied.
    /// </summary>
    public FireBaseManagerTests() => RemoteConfigSdk.SetServerValues(new Dictionary<string, string> { ["SRDebug"] = "1", ["OpenAd"] = "0,5" });

    [Theory]
    [InlineData(0.8, new[] { BY_FETCH })]
    [InlineData(3.0, new[] { BY_FALLBACK, BY_FETCH })]
    public void RemoteValuesAreAppliedByTheFetchOrFirstByTheFallback(double fetchDoneAfterInit, string[] applied)
    {
        // Init runs in the first frame (t 0.1); the fetch is asked for two frames later.
        RemoteConfigSdk.FetchLatencySeconds = fetchDoneAfterInit - 0.2;
        Start();

        // Start ended at t 0.1, so this reaches t 1.5, which is 1.4 s after Init and just short of
        // the fallback. The next 0.2 s crosses it. A fetch done 0.8 s after Init is in by now; one
        // done after 3.0 s is not, and the fallback goes first.
        Run(1.4);
        Assert.Equal(fetchDoneAfterInit < 1.5, _manager.IsLoadRemoteCompleted);
        Run(0.2);
        Assert.True(_manager.IsLoadRemoteCompleted);
        Assert.Equal(fetchDoneAfterInit < 1.5 ? "0,5" : "1,2", FireBaseManager.GetConfigValue(ConfigName.OpenAd)!.StringValue);
        Assert.Equal(fetchDoneAfterInit < 1.5, _hub.IsDebugConsoleStarted);
        Run(3);

        Assert.Equal(applied, AppliedLines());
        Assert.Equal("0,5", FireBaseManager.GetConfigValue(ConfigName.OpenAd)!.StringValue);
        Assert.True(_hub.IsDebugConsoleStarted);
        // The fetched value is also saved under "ConfigName_" plus its name, the key from which
        // fallback values are read.
        Assert.Equal("0,5", Preferences.GetString("ConfigName_OpenAd", ""));
    }

    [Theory]
    [InlineData(EFetchOutcome.Failure)]
    [InlineData(EFetchOutcome.Pending)]
    [InlineData(EFetchOutcome.NeverCompletes)]
    [InlineData(EFetchOutcome.Throws)]
    public void AFetchThatDoesNotSucceedLeavesTheFallbackValuesInForce(EFetchOutcome outcome)
    {
        // A saved value goes before the built-in one in the fallback: Ad_Setting_Level stays
        // "2,5,9", while OpenAd, with nothing saved, gets "1,2".
        Preferences.SetString("ConfigName_Ad_Setting_Level", "2,5,9");
        RemoteConfigSdk.FetchOutcome = outcome;
        Start();

        Run(5);

        Assert.Equal([BY_FALLBACK], AppliedLines());
        // Readiness does not depend on the fetch, so events can go out even when no remote values
        // arrive.
        Assert.True(_manager.IsReady);
        Assert.Equal("2,5,9", FireBaseManager.GetConfigValue(ConfigName.Ad_Setting_Level)!.StringValue);
        Assert.Equal("1,2", FireBaseManager.GetConfigValue(ConfigName.OpenAd)!.StringValue);
        Assert.Equal(1, RemoteConfigSdk.FetchRequestCount);
        Assert.Equal(outcome == EFetchOutcome.Throws, Logs.Messages(ELogLevel.Info).Any(m => m.StartsWith("Remote configuration fetch could not start", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnOfflineStartRetriesOnReturnFromTheBackground()
    {
        NetworkReachability.IsReachable = false;
        Start();
        Run(2);
        Assert.Equal([BY_FALLBACK], AppliedLines());
        // Offline the dependency check is not even begun, hence the count of 0, but the fallback
        // values are applied all the same.
        Assert.False(_manager.IsReady);
        Assert.Equal(0, AnalyticsApp.CheckCount);

        NetworkReachability.IsReachable = true;
        // Regained network alone is not what the test relies on; the pause and resume give the
        // manager its cue to try again.
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Run(3);

        Assert.Equal([BY_FALLBACK, BY_FETCH], AppliedLines());
        Assert.True(_manager.IsReady);
        Assert.Contains(NetworkCheck.NO_INTERNET_LOG, Logs.Messages(ELogLevel.Info));
    }

    [Fact]
    public void FailedDependenciesAreNotRetriedAndEventsStillGoOutAfterTheirWait()
    {
        AnalyticsApp.CheckResult = EDependencyStatus.UnavailableMissing;
        Start();
        Run(1);
        // A resume and two direct Init calls each offer a chance to retry, and the check count
        // must still be 1 at the end.
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        _hub.Init();
        _manager.Init();

        _manager.LogEvent("Ads_Openad");
        // The event is held for about 4 s: absent after 3.9 s, present after 4.2 s. It then
        // reaches the log only, since the SDK never became usable.
        Run(3.9);
        Assert.DoesNotContain("LOG EVENT: Ads_Openad", Logs.Messages(ELogLevel.Info));
        Run(0.3);

        Assert.Contains("LOG EVENT: Ads_Openad", Logs.Messages(ELogLevel.Info));
        Assert.Contains("Could not resolve all Firebase dependencies.", Errors);
        Assert.Equal(1, AnalyticsApp.CheckCount);
        Assert.Equal(0, RemoteConfigSdk.FetchRequestCount);
        Assert.Empty(AnalyticsSdk.Events);
    }

    [Fact]
    public void EventsRaisedBeforeReadyWaitAndAreSentOnceReady()
    {
        // Keeps the dependency check open for 15 frames, so that both events below are raised
        // before the manager is ready.
        AnalyticsApp.CheckFrames = 15;
        Start();
        Run(0.3);

        FirebaseTracking.LogLevelStart("WordGame", [new LoggableParameter("pack", "")]);
        _manager.LogEvent("Ads_Interstitial");
        Assert.False(_manager.IsReady);
        Assert.Empty(AnalyticsSdk.Events);
        // The play is counted at once, although its event is still waiting.
        Assert.Equal(1, _hub.LevelPlay);
        Run(1.5);

        Assert.True(_manager.IsReady);
        Assert.Equal(["level_start", "Ads_Interstitial"], AnalyticsSdk.Events.Select(e => e.Name));
        Assert.True(AnalyticsSdk.IsCollectionEnabled);
    }

    [Fact]
    public void AnEventRaisedWhileReadyIsSentWithinTheCall()
    {
        Start();
        Run(0.5);

        // No frame runs between this call and the check, so an event that was queued even briefly
        // would fail the test.
        _manager.LogEvent("GDPR_SHOW");

        Assert.Equal(["GDPR_SHOW"], AnalyticsSdk.Events.Select(e => e.Name));
    }

    [Fact]
    public void StartingTwiceStartsNothingTwice()
    {
        Start();
        Run(0.5);
        _hub.Init();
        _manager.Init();
        // A second hub is a separate case from a second Init on the first: it too must start no
        // check, no fetch and no init log line.
        Place(new MasterControl()).Init();
        Run(3);

        Assert.Equal(1, AnalyticsApp.CheckCount);
        Assert.Equal(1, RemoteConfigSdk.FetchRequestCount);
        Assert.Equal([BY_FETCH], AppliedLines());
        Assert.Single(Logs.Messages(ELogLevel.Info), m => m == "Start init master control");
    }

    [Fact]
    public void LevelCountsRiseWithoutAHubOrAnAnalyticsManagerAndNothingThrows()
    {
        Preferences.SetInt(MasterControl.LEVEL_COMPLETED, 2);

        FirebaseTracking.LogLevelStart("WordGame");
        FirebaseTracking.LogLevelEnd("WordGame", false, "exit_game_setting", null);
        // Start was not called, so this hub exists without an analytics manager. It is kept in a
        // variable because its playCount is read after it is destroyed.
        var hub = MasterControl.Instance!;
        hub.SceneObject.Destroy();
        FirebaseTracking.LogLevelStart("QuestionGame", [null!]);

        // The stored count goes from 2 to 4 by the two level starts. The hub's playCount stops at
        // 1, as the second start came after its destruction.
        Assert.Equal(4, Preferences.GetInt(MasterControl.LEVEL_COMPLETED, 0));
        Assert.Equal(1, hub.playCount);
        Assert.Contains(Warnings, w => w == "level_start: no analytics manager; the event is not sent.");
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Call this after the SDK settings are in place, because the frame it runs already carries out
    /// Init. The manager sits on a child of the hub's object and is added before the hub.
    /// </summary>
    private void Start()
    {
        var services = new SceneObject("Services");
        _manager = (FireBaseManager)new SceneObject("Firebase", services).AddComponent(new FireBaseManager());
        _hub = (MasterControl)services.AddComponent(new MasterControl());
        Run(0.1);
    }

    private void Run(double seconds)
    {
        // The small margin absorbs rounding. Ten additions of 0.1 give 0.9999999999999999, so
        // without it Run(1) would take an eleventh frame and shift the timings.
        for (var t = 0.0; t < seconds - 1e-9; t += 0.1)
        {
            Runtime.Step();
            // Waiting for the workers in each frame ties their results to simulated time instead
            // of the speed of the machine.
            RemoteConfigSdk.WaitForWorkers(TimeSpan.FromSeconds(5));
        }
    }

    private string[] AppliedLines() => [.. Logs.Messages(ELogLevel.Info).Where(m => m.StartsWith(APPLIED, StringComparison.Ordinal))];
}
