/*
 * Sends real key presses through the driver and checks which screen answers. Enter stands for the
 * main button of the front screen and Escape for one step back, with popups and text fields taking
 * the key before the screen beneath them. The Key helper presses and then waits, so each check
 * sees the screens after their move.
 */
using Engine.Input;
using Game.Script;

namespace Quendale.Tests.Game.Screens.Menu;

/// <summary>The menu screens answer Escape and Enter as a desktop player expects.</summary>
public sealed class KeyboardTests : MenuTest
{
    [Fact]
    public void EnterPressesEachScreensPrimaryButtonAndEscapeGoesBackAStep()
    {
        Key(EKey.Enter);
        Assert.True(Showing("GameSettingPanel"));
        Assert.False(Showing("HomeUIPanel"));

        Key(EKey.Escape);
        Assert.True(Showing("HomeUIPanel"));
        Assert.False(Showing("GameSettingPanel"));

        // Home has nothing to go back to, so this Escape must change nothing and raise no error.
        Key(EKey.Escape);
        Assert.True(Showing("HomeUIPanel"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void EnterOnTheGameSettingStartsTheRound()
    {
        OpenGameSetting();

        Key(EKey.Enter);

        // Word mode is the starting mode, so its first screen is expected; the direction of the
        // move is left out of the comparison.
        Assert.Equal([GameKeyEvent.Panel.SHOW_DRAG_CARD], Raised.Select(r => r.Key));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("Content/Settings/Imposters", "SelectImposterPanel")]
    [InlineData("Content/Settings/TimeLimit", "SelectTimeLimitPanel")]
    public void EscapeClosesThePopupFirstAndThenLeavesTheScreenUnderIt(string row, string popup)
    {
        OpenGameSetting();
        TapOn("GameSettingPanel", row);
        Assert.True(Showing(popup));

        Key(EKey.Escape);
        Assert.False(Showing(popup));
        Assert.True(Showing("GameSettingPanel"));

        Key(EKey.Escape);
        Assert.True(Showing("HomeUIPanel"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Row names count from zero, so Player_1 is the seat of "Player 2". Typing adds to the end of
    /// the old name.
    /// </summary>
    [Fact]
    public void EnterInAFocusedNameFieldEndsTheEditWithoutPressingAdd()
    {
        OpenPlayerList();
        Driver.Tap(Driver.FindByName("Player_1").Child("Edit"));
        Driver.Type(" Jr");

        // The field takes this Enter, so the name is stored but no player is added.
        Key(EKey.Enter);
        Assert.Equal(["Player 1", "Player 2 Jr", "Player 3"], Stored.listPlayers!);

        // With no field in focus, Enter presses Add. The rename has freed "Player 2", so the new
        // player gets that name.
        Key(EKey.Enter);
        Assert.Equal(["Player 1", "Player 2 Jr", "Player 3", "Player 2"], Stored.listPlayers!);

        Key(EKey.Escape);
        Assert.True(Showing("GameSettingPanel"));
        Assert.Equal("4", TextOf("GameSettingPanel", "Content/Settings/Players/Count"));
    }

    private void Key(EKey key)
    {
        Driver.Press(key);
        Run(0.6);
    }
}
