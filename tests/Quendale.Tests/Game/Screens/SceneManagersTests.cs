using Engine.Platform;
using Engine.Storage;
using Modules.Adrressables;
using Modules.Share;

namespace Quendale.Tests.Game.Screens;

/// <summary>The framework's managers that the scene carries besides the game's own.</summary>
public sealed class SceneManagersTests : SceneTest
{
    [Fact]
    public void The_built_scene_has_its_development_settings_and_an_initialised_catalog()
    {
        var development = DevelopementManager.Instance;

        Assert.NotNull(development);
        Assert.True(development.SceneObject.IsAlive);
        Assert.True(development.IsTrackAdRevenue);
        Assert.True(AddressableManager.Instance!.Catalog.IsInitialized);
    }

    [Fact]
    public void ClearData_wipes_the_store_and_says_so()
    {
        Preferences.SetInt("Probe.KEY", 5);

        DevelopementManager.Instance!.ClearData();

        Assert.False(Preferences.HasKey("Probe.KEY"));
        Assert.Contains("Clear Succeeded:files has been removed.", Logs.Messages(ELogLevel.Info));
    }
}
