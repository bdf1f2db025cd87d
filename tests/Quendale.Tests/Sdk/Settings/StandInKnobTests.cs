using Quendale.Tests.Sdk.StandIns;
using Sdk.Ads;
using Sdk.Attribution;
using Sdk.Settings;
using Sdk.Social;

namespace Quendale.Tests.Sdk.Settings;

/// <summary>The failure knobs a test can turn from code work the same when stand-ins.json turns them.</summary>
public sealed class StandInKnobTests : StandInTest
{
    [Fact]
    public void A_mobile_ads_start_failure_reports_not_ready_and_app_open_loads_fail()
    {
        Load("""{ "ads": { "mobileAdsInitFails": true } }""");
        InitializationStatus? status = null;
        AdError? loadError = null;

        // The callbacks may run on a worker thread while the test polls from its own, hence the
        // volatile writes and reads.
        MobileAds.Initialize(s => Volatile.Write(ref status, s));
        AppOpenAd.Load("unit", new AdRequest(), (_, error) => Volatile.Write(ref loadError, error));
        StepUntil(() => Volatile.Read(ref status) != null && Volatile.Read(ref loadError) != null);

        Assert.False(status!.IsReady);
        Assert.False(MobileAds.IsInitialized);
        Assert.Equal(AdError.SCRIPTED, loadError!.Code);
    }

    [Fact]
    public void A_social_start_failure_never_completes_and_requests_fail()
    {
        // The outcome is set to success so that the failed login can only come from the failed
        // start.
        Load("""{ "social": { "initFails": true, "outcome": "success" } }""");
        var started = false;
        SocialResult? result = null;

        SocialSdk.Init(() => started = true);
        SocialSdk.LogInWithReadPermissions(["public_profile"], r => result = r);
        StepUntil(() => result != null);
        // Ten more frames give a late start callback the chance to show itself.
        Step(10);

        Assert.False(started);
        Assert.False(SocialSdk.IsInitialized);
        Assert.NotNull(result!.Error);
    }

    /// <summary>
    /// One flag drives both knobs in opposite directions: true gives a first launch whose revenue
    /// report is kept, false a later launch whose report throws and leaves no record.
    /// </summary>
    [Theory]
    [InlineData(true, "\"is_first_launch\":true")]
    [InlineData(false, "\"is_first_launch\":false")]
    public void The_conversion_data_carries_the_first_launch_flag_and_revenue_reports_can_fail(bool firstLaunch, string expected)
    {
        // With two dollar signs only double braces interpolate, so single ones stay JSON. The
        // booleans are spelled out because C# would format them as "True" and "False".
        Load($$"""{ "attributionFirstLaunch": {{(firstLaunch ? "true" : "false")}}, "attributionRevenueFails": {{(firstLaunch ? "false" : "true")}} }""");
        var listener = new Listener();
        AttributionSdk.InitSdk("dev-key", "app-id", listener);

        AttributionSdk.StartSdk();
        StepUntil(() => listener.Data != null);
        void Report() => AttributionSdk.LogAdRevenue(new AdRevenueData("net", EMediationNetwork.IronSource, "USD", 0.5), null);

        Assert.Contains(expected, listener.Data, StringComparison.Ordinal);
        if (firstLaunch)
        {
            Report();
            Assert.Single(AttributionSdk.Revenues);
        }
        else
        {
            Assert.Throws<InvalidOperationException>(Report);
            Assert.Empty(AttributionSdk.Revenues);
        }
    }

    private static void Load(string json)
    {
        File.WriteAllText(StandInSettings.FilePath, json);
        StandInSettings.Load();
    }

    private sealed class Listener : IConversionDataListener
    {
        public string? Data { get; private set; }

        public void OnConversionDataSuccess(string conversionData) => Data = conversionData;

        /// <summary>
        /// A failure also fills Data, so the wait ends at once and the assertion shows the error
        /// text.
        /// </summary>
        public void OnConversionDataFail(string error) => Data = "failed: " + error;

        public void OnAppOpenAttribution(string attributionData)
        {
        }

        public void OnAppOpenAttributionFailure(string error)
        {
        }
    }
}
