/*
 * Checks the menu by the rectangles it really draws, not by its stored settings. One test measures
 * the buttons before and after a banner appears, and the other resizes the window and searches the
 * draw list for anything under the screens that leaves the canvas.
 */
using System.Drawing;
using System.Numerics;
using Engine.Core;
using Sdk.Ads;
using Sdk.Settings;

namespace Quendale.Tests.Game.Screens.Menu;

/// <summary>The home screen as the window shows it: still when the banner comes, and drawn inside the phone's column at any window size.</summary>
public sealed class HomeScreenTests : MenuTest
{
    private static readonly string[] _menu = ["NewGame", "MyPack", "HowToPlay", "Settings"];

    [Fact]
    public void The_menu_stays_where_it_was_drawn_first_when_the_banner_arrives_and_sits_above_it()
    {
        // ToList measures at once; a lazy query would run only at the comparison, after the banner
        // has come, and would prove nothing.
        var before = _menu.Select(b => Driver.ScreenRect($"Canvas/Screens/HomeUIPanel/Root/{b}")).ToList();

        StandInSettings.Current.Ads.Banner.FillRate = 1;
        var banner = new BannerAd("home-banner", new BannerConfig(EBannerSize.Banner, EBannerPosition.BottomCenter, true, false, null));
        banner.LoadAd();
        // Loading takes some frames, so the scene is stepped until the banner shows, and two more
        // let any layout change take effect.
        Scope.StepUntil(() => banner.IsVisible);
        Driver.Frames(2);

        var after = _menu.Select(b => Driver.ScreenRect($"Canvas/Screens/HomeUIPanel/Root/{b}")).ToList();
        Assert.Equal(before, after);
        var strip = Driver.ScreenRect("StandInOverlays/Banner/Strip");
        // Y grows downwards, so a button is clear of the banner when its bottom is not past the
        // top of the strip.
        Assert.All(after, button => Assert.True(button.Bottom <= strip.Top, $"{button} runs under the banner at {strip}"));
    }

    /// <summary>
    /// The last size has the 9:16 shape of a phone, while the first two are far wider and leave
    /// room beside the column.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void Nothing_of_the_screens_is_drawn_outside_the_phone_column(int width, int height)
    {
        Driver.ScreenSize = new Vector2(width, height);
        Driver.Frames(2);
        var column = Driver.ScreenRect("Canvas");
        // Half a pixel on each side absorbs rounding.
        column.Inflate(0.5f, 0.5f);
        var screens = Driver.Find("Canvas/Screens");

        // Images and texts are merged into one list. Empty bounds are skipped as nothing is drawn
        // there, and Contains demands the whole rectangle, so a partly cut item is reported too.
        var outside = Driver.Ui.DrawList.VisibleImages().Where(i => IsUnder(i.Source, screens)).Select(i => (i.Source, i.Bounds))
            .Concat(Driver.Ui.DrawList.VisibleTexts().Where(t => IsUnder(t.Source, screens)).Select(t => (t.Source, t.Bounds)))
            .Where(d => d.Bounds is { Width: > 0, Height: > 0 } && !column.Contains(d.Bounds))
            .Select(d => $"{d.Source} at {d.Bounds}")
            .ToList();
        Assert.Empty(outside);
        // Guards against an empty pass: with nothing drawn, the list above would be empty as well.
        Assert.NotEmpty(Driver.Ui.DrawList.VisibleTexts());
    }
}
