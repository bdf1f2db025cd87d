/*
 * Exercises adding, removing and renaming players, and checks the stored list against what the
 * rows show. Rows are found by a name that counts from zero, while default player names and badges
 * count from one, so Row(1) starts out as "Player 2". Several tests change the player list before
 * opening the screen, which builds its rows from it. The last two cover a name still being typed
 * when another button is tapped, where the order of the two actions decides the result.
 */
using Engine.Input;

namespace Quendale.Tests.Game.Screens.Menu;

public sealed class PlayerListScreenTests : MenuTest
{
    private const string SCREEN = "PlayerSettingRoomPanel";

    [Fact]
    public void Adding_and_removing_stay_within_three_to_twenty_and_reset_the_imposter_count()
    {
        OpenPlayerList();
        // Three is the minimum, so removing is blocked and the rows offer no remove button of
        // their own.
        Assert.True(Part(SCREEN, "RemoveBlocked").ActiveSelf);
        Assert.False(Part(SCREEN, "AddBlocked").ActiveSelf);
        Assert.False(RowPart(0, "Remove").ActiveSelf);

        for (var i = 0; i < 17; i++)
        {
            TapOn(SCREEN, "Add", 0.1);
        }

        Assert.Equal(Enumerable.Range(1, 20).Select(n => $"Player {n}"), Stored.listPlayers!);
        // Nobody touched the imposter count: changing the number of players resets it, to 8 for 20
        // players and, further down, to 2 for 8.
        Assert.Equal(8, Stored.imposterCount);
        Assert.True(Part(SCREEN, "AddBlocked").ActiveSelf);
        Assert.True(RowPart(0, "Remove").ActiveSelf);
        Assert.Equal("20 players", TextOf(SCREEN, "Count"));

        // At the limit the add button sits under its cover: a tap there changes nothing and makes no sound.
        var clicks = Effects;
        Driver.TapAt(Driver.ScreenCentre(Part(SCREEN, "Add")));
        Assert.Equal(20, Stored.listPlayers!.Count);
        Assert.Equal(clicks, Effects);

        // 20 less 12 leaves 8 players.
        for (var i = 0; i < 12; i++)
        {
            TapOn(SCREEN, "Remove", 0.1);
        }

        Assert.Equal(8, Stored.listPlayers!.Count);
        Assert.Equal(2, Stored.imposterCount);

        // Back on the setting screen, the block shows the new counts.
        TapOn(SCREEN, "Header/Back");
        Assert.False(Showing(SCREEN));
        Assert.Equal("8", TextOf("GameSettingPanel", "Content/Settings/Players/Count"));
        Assert.Equal("2", TextOf("GameSettingPanel", "Content/Settings/Imposters/Count"));
    }

    /// <summary>
    /// Names are compared exactly. "player 1" with a small letter and "Player 1 " with a space at
    /// the end both leave "Player 1" free, and a gap is filled before a higher number is used.
    /// </summary>
    [Theory]
    [InlineData("Player 1|Player 2|Player 4", "Player 3")]
    [InlineData("Player 2|Player 3|Bo", "Player 1")]
    [InlineData("player 1|Player 2|Player 3", "Player 1")]
    [InlineData("Player 1 |Player 2|Player 3", "Player 1")]
    public void A_new_player_gets_the_first_default_name_nobody_has_exactly(string names, string added)
    {
        Settings.Players.Clear();
        Settings.Players.AddRange(names.Split('|'));
        OpenPlayerList();

        TapOn(SCREEN, "Add");

        Assert.Equal([.. names.Split('|'), added], Stored.listPlayers!);
        // Three names were there before, so the new one is in row 3, the last.
        Assert.Equal(added, FieldText(3));
    }

    [Fact]
    public void Removing_a_row_closes_the_gap_and_renumbers_the_rest()
    {
        Settings.Players.AddRange(["Player 4", "Player 5"]);
        OpenPlayerList();

        // Removes "Player 2". The later names move up one row unchanged, and only the badges are
        // renumbered.
        Driver.Tap(Row(1).Child("Remove"));
        Run(0.2);

        Assert.Equal(["Player 1", "Player 3", "Player 4", "Player 5"], Stored.listPlayers!);
        Assert.Equal(["1", "2", "3", "4"], Enumerable.Range(0, 4).Select(i => RowText(i, "Badge/Number")));
        Assert.Equal("Player 3", FieldText(1));
        Assert.Equal("4 players", TextOf(SCREEN, "Count"));
    }

    /// <summary>
    /// Markup characters and outer spaces are kept as typed, while a name that is empty or only
    /// spaces leaves "Player 2" in place.
    /// </summary>
    [Theory]
    [InlineData("Zoë & <b>Ami</b>", "Zoë & <b>Ami</b>")]
    [InlineData("<color=red>Red</color>", "<color=red>Red</color>")]
    [InlineData("  Sam  ", "  Sam  ")]
    [InlineData("", "Player 2")]
    [InlineData("   ", "Player 2")]
    public void A_renamed_player_is_stored_and_shown_exactly_as_typed_and_an_empty_name_keeps_the_old_one(string typed, string name)
    {
        OpenPlayerList();

        Driver.Tap(Row(1).Child("Name"));
        // Selects the old name so that typing replaces it.
        Driver.Press(EKey.A, EModifiers.Control);
        if (typed.Length == 0)
        {
            // Typing an empty string would leave the selected name untouched, so the selection is
            // deleted with a key.
            Driver.Press(EKey.Backspace);
        }
        else
        {
            Driver.Type(typed);
        }

        Driver.Press(EKey.Enter);
        Run(0.1);

        Assert.Equal(["Player 1", name, "Player 3"], Stored.listPlayers!);
        Assert.Equal(name, FieldText(1));
        Assert.True(Driver.IsTextVisible(name));
    }

    [Fact]
    public void A_name_being_typed_when_its_row_is_removed_goes_to_nobody()
    {
        Settings.Players.Add("Player 4");
        OpenPlayerList();

        Driver.Tap(Row(1).Child("Edit"));
        Driver.Type(" Jr");
        // The remove tap ends the edit; the seat it was for is gone by the time the name is written.
        Driver.Tap(Row(1).Child("Remove"));
        Run(0.2);

        Assert.Equal(["Player 1", "Player 3", "Player 4"], Stored.listPlayers!);
        // "Player 3" moves into the removed row, so a name written by row number alone would
        // wrongly turn up there.
        Assert.DoesNotContain(Stored.listPlayers!, n => n.EndsWith(" Jr", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the second case, Add must already see the typed "Player 4" and hand out the freed "Player
    /// 3". Choosing before the edit is stored would give "Player 4" twice.
    /// </summary>
    [Theory]
    [InlineData("Zed", "Player 1|Player 2|Zed|Player 3")]
    [InlineData("Player 4", "Player 1|Player 2|Player 4|Player 3")]
    public void A_name_typed_just_before_a_quick_add_is_kept_stored_and_shown_with_no_duplicate(string typed, string names)
    {
        OpenPlayerList();
        Driver.Tap(Row(2).Child("Name"));
        Driver.Press(EKey.A, EModifiers.Control);
        Driver.Type(typed);

        // A quick click: down and up reach the game in the same frame, so the edit ends as Add runs.
        var add = Driver.ScreenCentre(Part(SCREEN, "Add"));
        // No frame runs between these three calls, so press and release arrive together.
        Driver.Input.MovePointer(add);
        Driver.Input.PressPointer(add);
        Driver.Input.ReleasePointer(add);
        Run(0.2);

        Assert.Equal(names.Split('|'), Stored.listPlayers!);
        // The fields must match the store, so a row that still showed the old name would fail.
        Assert.Equal(names.Split('|'), Enumerable.Range(0, 4).Select(FieldText));
    }

    /// <summary>
    /// The index is the place in the list from zero, not the number in the player's name.
    /// </summary>
    private Engine.Core.SceneObject Row(int index) => Driver.FindByName($"Player_{index}");

    private Engine.Core.SceneObject RowPart(int index, string path) => Row(index).Child(path);

    private string RowText(int index, string path) => RowPart(index, path).GetComponent<Engine.UI.Label>()!.PlainText;

    private string FieldText(int index) => RowPart(index, "Name").GetComponent<Engine.UI.Controls.InputField>()!.Text;
}
