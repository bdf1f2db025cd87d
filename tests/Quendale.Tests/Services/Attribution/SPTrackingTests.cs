/*
 * Tests the first-open report that SPTracking sends to the attribution endpoint: its query, its
 * retries, its wait for consent and the stored flag that stops it from being sent again. Serve
 * starts a local server and points the endpoint at it, so it has to come before the report begins.
 * Run then steps frames until the report's task ends, and the test inspects the server's requests,
 * the preferences and the log. The last tests check which host settings and test addresses the
 * endpoint accepts.
 */
using Engine.Platform;
using Engine.Storage;
using Modules.MasterControl;
using Quendale.Tests.Services.Ads;
using Sdk.AdvertisingId;
using Sdk.Analytics;
using Sdk.Device;
using Sdk.Settings;
using Spendara;
using Spendara.Attribution;

namespace Quendale.Tests.Services.Attribution;

public sealed class SPTrackingTests : ServiceTest
{
    /// <summary>
    /// Holds a space, reserved characters and non-ASCII letters, so a missed or doubled escape
    /// would change the query.
    /// </summary>
    private const string REFERRER = "utm_source=a b&utm_medium=é/ü?x=1";
    private LocalAttributionServer? _server;

    public SPTrackingTests()
    {
        Settings.InstallReferrer.Referrer = REFERRER;
        // Consent is given by default. The delegate can also return false for a refusal or null
        // while there is no answer yet.
        SPTracking.AdConsent = () => true;
        // A short first wait helps the failing cases finish within the frames that Run allows.
        AttributionEndpoint.FirstRetrySeconds = 0.5;
    }

    [Fact]
    public void The_first_open_report_sends_the_exact_escaped_query_once_and_clears_the_flag()
    {
        var server = Serve();
        // With null for the instance id the report has to get it from analytics, so the expected
        // value is read from the analytics file afterwards.
        Run(SPTracking.AppOpen(null, 1f));

        var instanceId = File.ReadAllText(Path.Combine(Application.DataPath, AnalyticsSdk.INSTANCE_ID_FILE)).Trim();
        var expected = "/appopen?bundle_id=" + Uri.EscapeDataString(Application.Identifier)
            + "&platform=android"
            + "&firebase_app_instance_id=" + Uri.EscapeDataString(instanceId)
            + "&vendor_id=" + Uri.EscapeDataString(InstallIds.VendorId)
            + "&advertising_id=" + Uri.EscapeDataString(AdvertisingIdClient.GetAdvertisingIdInfo().Id)
            + "&install_referrer=utm_source%3Da%20b%26utm_medium%3D%C3%A9%2F%C3%BC%3Fx%3D1"
            + "&click_ts=1700000000&install_ts=1700000060";
        // Comparing the whole list checks both the exact query and that it was sent once.
        Assert.Equal([expected], server.Requests);
        Assert.Equal(1, Preferences.GetInt(SPConstant.FIRST_OPEN_KEY, 0));
        Assert.Contains("SPAttribution CallAppOpen: success", Logs.Messages(ELogLevel.Info));
        AssertNoIdInTheLog(instanceId);
    }

    [Theory]
    [InlineData(EInstallReferrerMode.Error, false)]
    [InlineData(EInstallReferrerMode.None, true)]
    public void Without_consent_or_a_referrer_the_report_still_goes(EInstallReferrerMode referrer, bool consent)
    {
        Settings.InstallReferrer.Mode = referrer;
        SPTracking.AdConsent = () => consent;
        var server = Serve();

        // The report must finish within 400 frames even though no referrer can be had.
        Run(SPTracking.AppOpen("instance-1", 0f), maxFrames: 400);

        var query = Assert.Single(server.Requests);
        Assert.Contains("&firebase_app_instance_id=instance-1&", query);
        Assert.DoesNotContain("install_referrer", query);
        // Without consent the advertising_id parameter is still sent, but empty. As the referrer
        // parameters that would follow it are missing, the query then ends in "&advertising_id=".
        Assert.Equal(consent, !query.EndsWith("&advertising_id=", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds the scripted answers, the expected number of requests and whether the flag is
    /// cleared. Once a script runs out the server answers 200, so two failures make three requests.
    /// Five failures use up the tries and leave the flag set. In the last row the answer takes 1500
    /// ms against a timeout of 300 ms, so it counts as failed and the second request succeeds.
    /// </summary>
    public static TheoryData<(int, int)[], int, bool> Failures => new()
    {
        { [(500, 0), (503, 0)], 3, true },
        { [(500, 0), (500, 0), (500, 0), (500, 0), (500, 0)], 5, false },
        { [(200, 1_500)], 2, true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_request_is_tried_at_most_five_times_and_only_success_clears_the_flag((int, int)[] script, int requests, bool cleared)
    {
        AttributionEndpoint.RequestTimeout = TimeSpan.FromMilliseconds(300);
        var server = Serve(script);

        Run(SPTracking.AppOpen("instance-1", 0f));

        Assert.Equal(requests, server.Requests.Count);
        Assert.Equal(!cleared, SPTracking.IsFirstOpen);
        // After five failures no key may have been written, so the next launch still counts as a
        // first open.
        Assert.Equal(cleared, Preferences.HasKey(SPConstant.FIRST_OPEN_KEY));
    }

    /// <summary>The first launch is the control: the same wait that sees its report must see none from a later launch.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_later_launch_sends_nothing(bool firstOpen, int requests)
    {
        var server = Serve();
        if (!firstOpen)
        {
            SPTracking.IsFirstOpen = false;
        }

        var attribution = new Engine.Core.SceneObject("Spendara").AddComponent<SPAttribution>();

        attribution.TrackingAttribution(null);
        // Stops at the first request. When none is expected it runs all 300 frames, at least 1.5
        // seconds of real time.
        for (var frame = 0; frame < 300 && server.Requests.Count == 0; frame++)
        {
            Step();
            Thread.Sleep(5);
        }

        Assert.Equal(requests, server.Requests.Count);
    }

    [Fact]
    public void The_report_waits_for_the_consent_however_long_the_player_takes()
    {
        bool? consent = null;
        // The lambda reads the local variable at each call, so assigning it later changes the
        // answer that the running report sees.
        SPTracking.AdConsent = () => consent;
        var server = Serve();
        // The task is started but not awaited. It moves on only as frames are stepped, first by
        // Step and later by Run.
        var report = SPTracking.AppOpen("instance-1", 0f);

        // A minute of frames without an answer sends nothing.
        Step(600);
        Assert.Empty(server.Requests);

        consent = true;
        Run(report);

        var query = Assert.Single(server.Requests);
        Assert.Contains("&advertising_id=" + Uri.EscapeDataString(AdvertisingIdClient.GetAdvertisingIdInfo().Id), query);
    }

    [Theory]
    [InlineData(EDevicePlatform.Android, "android")]
    [InlineData(EDevicePlatform.Ios, "ios")]
    [InlineData(EDevicePlatform.Desktop, "desktop")]
    public void The_platform_parameter_is_the_profiles_own_platform(EDevicePlatform platform, string name)
    {
        Settings.Platform = platform;
        var server = Serve();

        Run(SPTracking.AppOpen("instance-1", 0f));

        Assert.Contains("&platform=" + name + "&", Assert.Single(server.Requests));
    }

    /// <summary>
    /// A missing key, 0, -3 and -4 read as a first open, while -5 and 1 do not, so the limit on the
    /// negative side lies between -4 and -5. Null stands for a key that was never stored.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(-3, true)]
    [InlineData(-4, true)]
    [InlineData(-5, false)]
    [InlineData(1, false)]
    public void The_first_open_flag_reads_as_stored(int? stored, bool firstOpen)
    {
        if (stored is { } value)
        {
            Preferences.SetInt(SPConstant.FIRST_OPEN_KEY, value);
        }

        Assert.Equal(firstOpen, SPTracking.IsFirstOpen);
    }

    /// <summary>
    /// A null address means that the setting is refused. A plain name is accepted and lower-cased.
    /// An empty name, a scheme, path, port, user, query, empty label or underscore is refused.
    /// </summary>
    [Theory]
    [InlineData("attribution.example.org", "https://attribution.example.org/")]
    [InlineData("Attribution.Example.ORG", "https://attribution.example.org/")]
    [InlineData("", null)]
    [InlineData("http://attribution.example.org", null)]
    [InlineData("attribution.example.org/path", null)]
    [InlineData("attribution.example.org:8080", null)]
    [InlineData("user@attribution.example.org", null)]
    [InlineData("attribution..example.org", null)]
    [InlineData("attri_bution.example.org", null)]
    [InlineData("attribution.example.org?x=1", null)]
    public void The_host_setting_must_be_a_bare_host_name_reached_over_https(string host, string? address)
    {
        // No test address may be set here, so that the result depends on the host setting alone.
        AttributionEndpoint.TestBaseAddress = null;

        Assert.Equal(address, AttributionEndpoint.BaseAddress(host)?.ToString());
    }

    [Fact]
    public void Only_a_loopback_address_may_replace_the_https_host_in_tests()
    {
        AttributionEndpoint.TestBaseAddress = new Uri("http://example.org/");

        // The host name is valid by itself, so null shows that a test address outside loopback
        // blocks the result and does not fall back to the https host.
        Assert.Null(AttributionEndpoint.BaseAddress("attribution.example.org"));
    }

    public override void Dispose()
    {
        // Tests that never call Serve leave the server null.
        _server?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Without arguments the script is empty and each request is answered with 200 at once.
    /// </summary>
    private LocalAttributionServer Serve(params (int, int)[] script)
    {
        _server = new LocalAttributionServer(script);
        AttributionEndpoint.TestBaseAddress = _server.BaseAddress;
        return _server;
    }

    /// <summary>Steps frames while real time passes for the local server, until the routine ends.</summary>
    private void Run(Task routine, int maxFrames = 600)
    {
        StepUntil(() =>
        {
            Thread.Sleep(2);
            return routine.IsCompleted;
        }, maxFrames);
        // A task that failed or was cancelled also counts as completed, so success is checked
        // separately.
        Assert.True(routine.IsCompletedSuccessfully);
    }

    private void AssertNoIdInTheLog(string instanceId)
    {
        // The referrer is searched for both raw and escaped, because a logged request address
        // would contain the escaped form.
        var secrets = new[] { instanceId, InstallIds.VendorId, AdvertisingIdClient.GetAdvertisingIdInfo().Id, REFERRER, Uri.EscapeDataString(REFERRER) };
        foreach (var line in AllLines)
        {
            Assert.DoesNotContain(secrets, s => line.Contains(s, StringComparison.Ordinal));
        }
    }
}
