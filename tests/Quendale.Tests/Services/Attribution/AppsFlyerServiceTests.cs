using Engine.Core;
using Engine.Platform;
using Modules.MasterControl;
using Quendale.Tests.Services.Ads;
using Sdk.Attribution;
using Spendara.Attribution;

namespace Quendale.Tests.Services.Attribution;

public sealed class AppsFlyerServiceTests : ServiceTest
{
    [Fact]
    public void The_start_line_names_neither_the_developer_key_nor_the_app_id()
    {
        var service = new SceneObject("AppsFlyer").AddComponent<AppsFlyerService>();

        service.Init();
        // The conversion callback arrives some frames after Init, so frames are stepped until its
        // line is logged.
        StepUntil(() => Logs.Contains(ELogLevel.Info, "onConversionDataSuccess"));

        Assert.True(AttributionSdk.IsStarted);
        Assert.Contains("AppsFlyer INIT APPSFLYER, appleid: (set)", Logs.Messages(ELogLevel.Info));
        Assert.DoesNotContain(AllLines, l => l.Contains(service._devKey, StringComparison.Ordinal) || l.Contains(service._appID, StringComparison.Ordinal));
    }

    [Fact]
    public void An_event_carries_only_the_pairs_with_a_value()
    {
        var service = new SceneObject("AppsFlyer").AddComponent<AppsFlyerService>();

        // Of the four pairs, b is empty and d is null, so a and c must be what remains.
        service.SendEvent("af_event", ("a", "1"), ("b", ""), ("c", "3"), ("d", null));

        var sent = Assert.Single(AttributionSdk.Events);
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["c"] = "3" }, sent.Values);
    }

    [Fact]
    public void The_library_is_attached_when_missing_and_started_once_analytics_is_ready()
    {
        var manager = new SceneObject("Spendara").AddComponent<SpendaraManager>();
        // Shows that the component is absent at first, so its presence later is the work of Init.
        Assert.Null(manager.GetComponent<SPAttribution>());

        manager.Init();

        Assert.NotNull(manager.GetComponent<SPAttribution>());
        Assert.Contains("Spendara INIT SP-ATTRIBUTION", Logs.Messages(ELogLevel.Info));
    }
}
