namespace Quendale.Tests.Game.Screens;

/// <summary>The scene as the program builds it: what the first frame shows first, the other screens right after that frame.</summary>
public sealed class StagedSceneTests : SceneTest
{
    public StagedSceneTests()
        : base(startFrames: 0)
    {
    }

    [Fact]
    public void The_first_frame_has_the_home_screen_and_the_second_frame_every_screen()
    {
        var screens = Ui.Find("Canvas/Screens");
        Ui.Frames(1);
        Assert.Equal(["HomeUIPanel"], screens.Children.Select(c => c.Name));
        Assert.True(Ui.IsTextVisible("New game"));

        Ui.Frames(1);

        Assert.Equal("HomeUIPanel", screens.Children[0].Name);
        Assert.True(screens.Children.Count > 15, $"only {screens.Children.Count} screens after the first frame");
        Assert.Single(screens.Children, c => c.Children[0].ActiveSelf);
        // The blocker stays above every screen, whenever they were built.
        var canvasChildren = Ui.Find("Canvas").Children.ToList();
        Assert.True(canvasChildren.IndexOf(screens) < canvasChildren.IndexOf(Ui.Find("Canvas/GameBlockCastPanel")));
    }

    [Fact]
    public void A_tap_on_the_second_frame_reaches_the_screens_built_after_the_first()
    {
        Ui.Frames(1);

        // Down and up reach the game before the second frame, so its input is the first to see them.
        var newGame = Ui.ScreenCentre(Ui.Find("Canvas/Screens/HomeUIPanel/Root/NewGame"));
        Ui.Input.MovePointer(newGame);
        Ui.Input.PressPointer(newGame);
        Ui.Input.ReleasePointer(newGame);
        Ui.Frames(1);
        Runtime.Run(0.6, 0.1);

        Assert.True(IsShowing("GameSettingPanel"));
    }
}
