/*
 * Checks that what a player sets on the menu screens outlives the scene, by building a second
 * scene over the same preference store and reading it back there. The first scene is driven by
 * taps and keys, and its stored data is then taken as JSON. SecondScene is compared with that JSON
 * and with the values its own panels show.
 */
using Engine.Input;
using Engine.Storage;
using Game.Enum;

namespace Quendale.Tests.Game.Screens.Menu;

public sealed class RebuiltSceneTests : MenuTest
{
    [Fact]
    public void Everything_set_through_the_screens_is_there_again_in_a_scene_built_over_the_same_store()
    {
        OpenPlayerList();
        TapOn("PlayerSettingRoomPanel", "Add");
        TapOn("PlayerSettingRoomPanel", "Add");
        Driver.Tap(Driver.FindByName("Player_0").Child("Name"));
        // Control+A selects the name already in the field, so the typed letters replace it instead
        // of joining it.
        Driver.Press(EKey.A, EModifiers.Control);
        Driver.Type("Ana");
        Driver.Press(EKey.Enter);
        TapOn("PlayerSettingRoomPanel", "Header/Back");

        TapOn("GameSettingPanel", "Content/Settings/Imposters");
        TapOn("SelectImposterPanel", "Sheet/Fixed/Plus");
        TapOn("SelectImposterPanel", "Sheet/Rows/ShowCountRow/Switch");
        TapOn("SelectImposterPanel", "Sheet/Close");
        TapOn("GameSettingPanel", "Content/Settings/TimeLimit");
        TapOn("SelectTimeLimitPanel", "Sheet/List/Content/Minute_4");
        TapOn("SelectTimeLimitPanel", "Sheet/Confirm");
        TapOn("GameSettingPanel", "Content/Categories/ShowCategory/Switch");
        TapOn("GameSettingPanel", "Content/Categories/ShowHint/Switch");
        TapOn("GameSettingPanel", "Content/Modes/Question");
        // A string taken now can't change along with the live object, so the three later
        // comparisons measure against the state before the second scene existed.
        var stored = Json.ToJson(Stored);

        using var again = new SecondScene(SharedStore);
        again.Run(1);
        Assert.Equal(stored, Json.ToJson(again.Stored));
        again.OpenGameSetting();
        again.Run(1);

        // Compared again once the setting panel is open, since a panel that wrote defaults while
        // filling its controls would change the stored data.
        Assert.Equal(stored, Json.ToJson(again.Stored));
        Assert.Equal(["Ana", "Player 2", "Player 3", "Player 4", "Player 5"], again.Stored.listPlayers!);
        Assert.Equal(EGameMode.QuestionGame, again.Stored.mode);
        Assert.Equal("5", again.TextOf("GameSettingPanel", "Content/Settings/Players/Count"));
        Assert.Equal("2", again.TextOf("GameSettingPanel", "Content/Settings/Imposters/Count"));
        Assert.Equal("4 min", again.TextOf("GameSettingPanel", "Content/Settings/TimeLimit/Minutes"));
        Assert.True(again.IsOn("GameSettingPanel", "Content/Settings/TimeLimit/Switch"));
        Assert.True(again.IsOn("GameSettingPanel", "Content/Categories/ShowCategory/Switch"));
        Assert.True(again.IsOn("GameSettingPanel", "Content/Categories/ShowHint/Switch"));

        again.TapOn("GameSettingPanel", "Content/Settings/Imposters");
        again.Run(1);
        Assert.True(again.IsOn("SelectImposterPanel", "Sheet/Rows/ShowCountRow/Switch"));
        Assert.False(again.IsOn("SelectImposterPanel", "Sheet/Rows/RandomRow/Switch"));
        Assert.Equal(stored, Json.ToJson(again.Stored));
    }

    private sealed class SecondScene(IPreferenceStore store) : MenuTest(store);
}
