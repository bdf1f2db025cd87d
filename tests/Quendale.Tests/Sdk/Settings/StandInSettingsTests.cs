using Engine.Platform;
using Quendale.Tests.Sdk.StandIns;
using Sdk.Network;
using Sdk.Settings;

namespace Quendale.Tests.Sdk.Settings;

public sealed class StandInSettingsTests : StandInTest
{
    [Fact]
    public void The_file_sets_the_knobs_it_names_and_leaves_the_rest()
    {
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

        Assert.Same(settings, StandInSettings.Current);
        Assert.False(NetworkReachability.IsReachable);
        Assert.Equal(EDevicePlatform.Ios, settings.Platform);
        Assert.Equal(0.25, settings.Ads.Interstitial.FillRate);
        Assert.Equal(1.0, settings.Ads.Banner.FillRate);
        Assert.Null(settings.Ads.Revenue);
        Assert.Equal(EConsentScenario.ShowError, settings.Consent.Scenario);
        Assert.Equal("attribution.example.org", settings.Services.AttributionHost);
        Assert.False(settings.Services.EnableAdTestSuite);
    }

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

    [Fact]
    public void Without_a_file_the_phone_profile_is_android_with_the_network_on()
    {
        var settings = StandInSettings.Load();

        Assert.Equal(EDevicePlatform.Android, settings.Platform);
        Assert.Equal(EConsentScenario.FormRequired, settings.Consent.Scenario);
        Assert.True(NetworkReachability.IsReachable);
    }
}
