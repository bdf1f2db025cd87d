/*
 * Checks the scene's development settings, asset catalog, canvas scaling and safe areas on the
 * built scene. Each test gets a scene of its own from the base class, so a cleared store or a
 * resized window does not reach the next test.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Storage;
using Modules.Adrressables;
using Modules.Share;
using Modules.UI;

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
        // The key is written first so that its absence afterwards can only come from ClearData.
        Preferences.SetInt("Probe.KEY", 5);

        DevelopementManager.Instance!.ClearData();

        Assert.False(Preferences.HasKey("Probe.KEY"));
        Assert.Contains("Clear Succeeded:files has been removed.", Logs.Messages(ELogLevel.Info));
    }

    [Fact]
    public void Turning_the_window_to_landscape_fits_the_canvas_by_its_height_and_back()
    {
        Assert.Equal(0, Canvas.Match);

        // The canvas is read after a frame has run at the new size. Match 1 scales by height: 720
        // / 1920 = 0.375.
        Ui.ScreenSize = new Vector2(1280, 720);
        Ui.Frames(1);
        Assert.Equal(1, Canvas.Match);
        Assert.Equal(720 / 1920f, Canvas.Scale, 4);

        // Here width and height give the same scale, 540 / 1080 = 960 / 1920 = 0.5, so only Match
        // shows the return to width.
        Ui.ScreenSize = new Vector2(540, 960);
        Ui.Frames(1);
        Assert.Equal(0, Canvas.Match);
        Assert.Equal(0.5f, Canvas.Scale, 4);
    }

    [Fact]
    public void Every_screen_root_keeps_to_the_safe_area_which_is_the_whole_window_on_the_desktop()
    {
        Ui.ScreenSize = new Vector2(1280, 720);
        Ui.Frames(1);

        foreach (var screen in Ui.Find("Canvas/Screens").Children)
        {
            // The first child is the screen's root, the same object IsShowing reads. Anchors from
            // zero to one stretch it over its whole parent.
            var root = screen.Children[0];
            Assert.NotNull(root.GetComponent<SafeArea>());
            Assert.Equal((Vector2.Zero, Vector2.One), (root.Rect.AnchorMin, root.Rect.AnchorMax));
        }
    }
}
