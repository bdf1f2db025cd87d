using Engine.Platform;
using Quendale.Tests.Sdk.StandIns;
using Sdk.Analytics;
using Sdk.Network;
using Sdk.RemoteConfig;
using Sdk.Settings;

namespace Quendale.Tests.Sdk.Settings;

public sealed class StandInSettingsTests : StandInTest
{
    [Fact]
    public void The_file_sets_the_knobs_it_names_and_leaves_the_rest()
    {
        // The comment and the trailing commas are deliberate parts of the input: Load must accept
        // both.
        File.WriteAllText(StandInSettings.FilePath, """
            {
              // an offline phone whose interstitials rarely fill
              "network": false,
              "platform": "ios",
              "ads": { "interstitial": { "fillRate": 0.25 }, "revenue": null },
              "consent": { "scenario": "showError" },
              "services": { "attributionHost": "attribution.example.org" },
            }
            """);

        var settings = StandInSettings.Load();

        // Load installs the object it returns as the current settings.
        Assert.Same(settings, StandInSettings.Current);
        Assert.False(NetworkReachability.IsReachable);
        Assert.Equal(EDevicePlatform.Ios, settings.Platform);
        Assert.Equal(0.25, settings.Ads.Interstitial.FillRate);
        // The file names only the interstitial's fill rate, so the banner keeps its default of
        // 1.0.
        Assert.Equal(1.0, settings.Ads.Banner.FillRate);
        // Null is a legal value for this knob and is kept, unlike the nulls in the Damage rows,
        // which are replaced.
        Assert.Null(settings.Ads.Revenue);
        Assert.Equal(EConsentScenario.ShowError, settings.Consent.Scenario);
        Assert.Equal("attribution.example.org", settings.Services.AttributionHost);
        Assert.False(settings.Services.EnableAdTestSuite);
    }

    /// <summary>
    /// The first text is no JSON at all; the second parses but names an unknown platform.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"platform\": \"windows phone\"}")]
    public void A_file_that_cannot_be_read_gives_the_defaults_and_a_warning(string text)
    {
        File.WriteAllText(StandInSettings.FilePath, text);

        var settings = StandInSettings.Load();

        Assert.Equal(EDevicePlatform.Android, settings.Platform);
        Assert.True(NetworkReachability.IsReachable);
        Assert.Contains(Logs.Messages(ELogLevel.Warning), m => m.Contains(StandInSettings.FILE_NAME, StringComparison.Ordinal));
    }

    /// <summary>A damaged file, the field that gets its default back (or is clamped), what it then reads, and the field that must survive.</summary>
    public static TheoryData<string, string, Func<StandInSettings, object?>, object?> Damage => new()
    {
        { """{"ads": {"impressionBurst": 2147483647}, "platform": "ios"}""", "ads.impressionBurst", s => s.Ads.ImpressionBurst, 1_000 },
        { """{"ads": {"impressionBurst": -5}, "platform": "ios"}""", "ads.impressionBurst", s => s.Ads.ImpressionBurst, 1 },
        { """{"ads": {"impressionBurst": null}, "platform": "ios"}""", "ads.impressionBurst", s => s.Ads.ImpressionBurst, 1 },
        { """{"ads": {"impressionBurst": "many"}, "platform": "ios"}""", "ads.impressionBurst", s => s.Ads.ImpressionBurst, 1 },
        { """{"ads": {"banner": {"fillRate": 7, "latencySeconds": 0.5}}, "platform": "ios"}""", "ads.banner.fillRate", s => (s.Ads.Banner.FillRate, s.Ads.Banner.LatencySeconds), (1.0, 0.5) },
        { """{"ads": {"interstitial": {"latencySeconds": 1e9}}, "platform": "ios"}""", "ads.interstitial.latencySeconds", s => s.Ads.Interstitial.LatencySeconds, 60.0 },
        { """{"ads": {"rewarded": null}, "platform": "ios"}""", "ads.rewarded", s => s.Ads.Rewarded.FillRate, 1.0 },
        { """{"ads": 12, "platform": "ios"}""", "ads", s => s.Ads.ImpressionBurst, 1 },
        { """{"ads": {"autoCloseSeconds": -1}, "platform": "ios"}""", "ads.autoCloseSeconds", s => s.Ads.AutoCloseSeconds, 0.0 },
        { """{"consent": {"scenario": "sometimes", "latencySeconds": 0.4}, "platform": "ios"}""", "consent.scenario", s => (s.Consent.Scenario, s.Consent.LatencySeconds), (EConsentScenario.FormRequired, 0.4) },
        { """{"consent": {"autoAnswerSeconds": 99999}, "platform": "ios"}""", "consent.autoAnswerSeconds", s => s.Consent.AutoAnswerSeconds, 3_600.0 },
        { """{"network": null, "platform": "ios"}""", "network", s => s.Network, true },
        { """{"services": {"attributionHost": null, "shareLink": "https://example.org/x"}, "platform": "ios"}""", "services.attributionHost", s => (s.Services.AttributionHost, s.Services.ShareLink), ("", "https://example.org/x") },
        { """{"remoteConfig": {"fetchLatencySeconds": -3}, "platform": "ios"}""", "remoteConfig.fetchLatencySeconds", s => s.RemoteConfig.FetchLatencySeconds, 0.0 },
        { """{"social": {"latencySeconds": [1]}, "platform": "ios"}""", "social.latencySeconds", s => s.Social.LatencySeconds, 0.2 },
    };

    /// <summary>
    /// Numbers out of range go to the nearest bound: a burst of 2147483647 becomes 1000 and -5
    /// becomes 1, a latency of 1e9 becomes 60. A null or a value of the wrong kind gives the
    /// default, so "many" also reads 1. Some rows read a pair, to show that a sibling in the same
    /// section survives, as the banner's 0.5 s latency does beside a fill rate of 7.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_field_gets_its_default_or_is_clamped_with_a_warning_and_the_rest_is_kept(string text, string field, Func<StandInSettings, object?> read, object? expected)
    {
        File.WriteAllText(StandInSettings.FilePath, text);

        var settings = StandInSettings.Load();

        Assert.Equal(expected, read(settings));
        // Every row sets ios, which is not the default, so reading it back proves the file was not
        // dropped as a whole.
        Assert.Equal(EDevicePlatform.Ios, settings.Platform);
        // One damaged field gives exactly one warning, which names both the file and the field's
        // dotted path.
        var warning = Assert.Single(Logs.Messages(ELogLevel.Warning));
        Assert.Contains(StandInSettings.FILE_NAME, warning, StringComparison.Ordinal);
        Assert.Contains(field, warning, StringComparison.Ordinal);
    }

    [Fact]
    public void A_huge_file_is_not_read()
    {
        // 2 << 20 is 2,097,152 characters of padding. The JSON is otherwise valid and asks for
        // ios, so getting Android shows that size alone had it rejected.
        File.WriteAllText(StandInSettings.FilePath, "{\"platform\": \"ios\", \"x\": \"" + new string('a', 2 << 20) + "\"}");

        var settings = StandInSettings.Load();

        Assert.Equal(EDevicePlatform.Android, settings.Platform);
        Assert.Contains(Logs.Messages(ELogLevel.Warning), m => m.Contains("larger than", StringComparison.Ordinal));
    }

    [Fact]
    public void The_file_sets_the_analytics_and_remote_config_knobs()
    {
        File.WriteAllText(StandInSettings.FilePath, """
            {
              "analytics": { "dependencyStatus": "unavailableMissing", "checkFrames": 4 },
              "remoteConfig": { "fetchOutcome": "neverCompletes", "fetchLatencySeconds": 2.5 }
            }
            """);

        StandInSettings.Load();

        // These knobs are read from the SDK classes themselves, which shows that Load applied them
        // and did not merely store them.
        Assert.Equal(EDependencyStatus.UnavailableMissing, AnalyticsApp.CheckResult);
        Assert.Equal(4, AnalyticsApp.CheckFrames);
        Assert.Equal(EFetchOutcome.NeverCompletes, RemoteConfigSdk.FetchOutcome);
        Assert.Equal(2.5, RemoteConfigSdk.FetchLatencySeconds);
        // No warning means that every name and enum value in the file was recognised.
        Assert.Empty(Logs.Messages(ELogLevel.Warning));
    }

    [Fact]
    public void Without_a_file_the_phone_profile_is_android_with_the_network_on()
    {
        // No file is written first, so these are the built-in defaults.
        var settings = StandInSettings.Load();

        Assert.Equal(EDevicePlatform.Android, settings.Platform);
        Assert.Equal(EConsentScenario.FormRequired, settings.Consent.Scenario);
        Assert.True(NetworkReachability.IsReachable);
    }
}
