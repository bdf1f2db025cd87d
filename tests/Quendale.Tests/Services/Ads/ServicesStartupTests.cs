using Engine.Hosting;
using Engine.Platform;
using Modules.MasterControl;
using Quendale.Tests.Services.Attribution;
using Sdk.Ads;
using Sdk.AdvertisingId;
using Sdk.Analytics;
using Sdk.Consent;
using Sdk.Device;
using Sdk.RemoteConfig;
using Sdk.StandIns;
using Spendara.Attribution;

namespace Quendale.Tests.Services.Ads;

public sealed class ServicesStartupTests : ServiceTest
{
    private const string APP_KEY = "secret-mediation-key-7f3a";
    private const string DEV_KEY = "secret-attribution-key-91c2";
    private const string APP_ID = "secret-attribution-app-55";
    private readonly LocalAttributionServer _server = new();

    public ServicesStartupTests()
    {
        File.WriteAllText(Path.Combine(Application.DataPath, global::Game.SDK.ConfigHandler.SETTINGS_FILE),
            $$"""{ "IRONSOURCE_APP_KEY": "{{APP_KEY}}", "APPSFLYER_DEV_KEY": "{{DEV_KEY}}", "APPSFLYER_APP_ID": "{{APP_ID}}" }""");
        RemoteConfigSdk.SetServerValues(new Dictionary<string, string> { ["OpenAd"] = "1,2", ["Ad_Setting_Level"] = "3,10,20", ["Ad_Setting_Play"] = "3,2,1", ["Ad_Setting_Time"] = "120,90,60" });
        AttributionEndpoint.TestBaseAddress = _server.BaseAddress;
    }

    [Fact]
    public void Services_start_in_order_the_interstitial_comes_at_round_three_and_the_app_open_ad_on_the_next_launch()
    {
        var hub = BuildHub(notifications: true);

        // First launch: analytics, then consent, whose form holds the ads back until answered.
        StepUntil(() => ConsentForm.Showing != null);
        Assert.DoesNotContain("INIT ADS CONTROLLER", Info());
        ConsentForm.Showing!.Answer(true);
        StepUntil(() => hub.Ads!.IsInitialized && hub.Adapter!.IsInterstitialReady());
        AssertInOrder("Start init master control", "Consent: Start", "INIT FIREBASE", "INIT ADS CONTROLLER", "INIT IRONSOURCE", "LOAD BANNER MAC");
        Assert.True(MediationSdk.Consent);
        Assert.Null(AdScreen.FullScreen);

        // With no full-screen ad the format compares as false, so rounds one and two demand an
        // empty screen and round three demands the interstitial.
        for (var round = 1; round <= 3; round++)
        {
            FirebaseTracking.LogLevelStart("WordGame", null);
            Step(10);
            hub.Master.ShowInterstitialAd(false);
            Step(3);
            Assert.Equal(round == 3, AdScreen.FullScreen?.Format == EAdFormat.Interstitial);
        }

        AdScreen.Close();
        // The server records a request before it answers, so the count alone could hold while the
        // first-open flag is still set. Waiting for the flag as well keeps the second launch from
        // reporting again.
        StepUntil(() => _server.Requests.Count == 1 && !SPTracking.IsFirstOpen, 300);
        Step(5);
        var secrets = Secrets();

        // Second launch: the kept consent starts the ads at once, and the second open shows the app-open ad.
        NextLaunch();
        var second = BuildHub(notifications: true);
        StepUntil(() => AdScreen.FullScreen?.Format == EAdFormat.AppOpen, 300);

        Assert.Null(ConsentForm.Showing);
        // The server outlives the relaunch and its list covers both launches, so a report from the
        // second would make two.
        Assert.Single(_server.Requests);
        Assert.True(MasterControl.IsShowingAds);
        _ = second;
        foreach (var line in AllLines)
        {
            Assert.DoesNotContain(secrets, s => line.Contains(s, StringComparison.Ordinal));
        }
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    private static string[] Secrets() =>
    [
        APP_KEY, DEV_KEY, APP_ID, InstallIds.VendorId, AdvertisingIdClient.GetAdvertisingIdInfo().Id,
        File.ReadAllText(Path.Combine(Application.DataPath, AnalyticsSdk.INSTANCE_ID_FILE)).Trim(),
        ConsentStrings.ACCEPTED, Settings.InstallReferrer.Referrer!,
    ];

    /// <summary>The app quits and starts again: a new runtime and scene, the same preferences and data folder.</summary>
    private void NextLaunch()
    {
        // The old runtime quits and its workers settle before the statics are reset, so no late
        // work of the first launch touches the new state. The clock and the server address are set
        // after the resets, for the new launch to use.
        Runtime.Quit();
        SettleWorkers();
        GameStatics.Reset();
        MediationSdk.Reset();
        ConsentInformation.ResetForTests();
        AnalyticsSdk.Reset();
        ServiceClock.Use(() => Now);
        AttributionEndpoint.TestBaseAddress = _server.BaseAddress;
        _launch = new Runtime(fixedDelta: 0.1);
    }

    /// <summary>
    /// Null during the first launch, when Step falls back to the base class's runtime.
    /// </summary>
    private Runtime? _launch;

    /// <summary>
    /// Hides the base method to step the current launch's runtime. The short sleep lets real time
    /// pass for the server's threads.
    /// </summary>
    private new void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Thread.Sleep(1);
            (_launch ?? Runtime).Step();
            SettleWorkers();
        }
    }

    /// <summary>
    /// Tests the condition before each frame and once more after the last, so a state that already
    /// holds costs no frame.
    /// </summary>
    private new void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Step();
        }

        Assert.True(condition(), "The condition did not hold in time.");
    }

    private List<string> Info() => [.. Logs.Messages(ELogLevel.Info)];

    private void AssertInOrder(params string[] lines)
    {
        var info = Info();
        var positions = lines.Select(l => info.IndexOf(l)).ToArray();
        // A missing line has position -1, which would still count as sorted if it came first, so
        // absence is ruled out before the order is compared.
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
    }
}
