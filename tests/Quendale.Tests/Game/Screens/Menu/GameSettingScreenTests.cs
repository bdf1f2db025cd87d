/*
 * Drives the setting screen from home by taps and checks it three ways: what the panels show, what
 * the settings store holds, and which keys and messages were raised. Most tests open the screen
 * with OpenGameSetting, tap a part, and compare against the lists that the base class fills
 * through its listeners. Pack choices go through ChooseOnly, which changes the category controller
 * directly, so a test that calls it before opening the screen checks what the block reads on
 * opening. The pack selection and settings screens are left by running the back action they were
 * handed.
 */
using Game.Enum;
using Game.Script;
using Game.Script.Panel;
using Game.Script.QuestionMode;
using Game.Script.WordMode;
using Game.Script.GameData;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Menu;

public sealed class GameSettingScreenTests : MenuTest
{
    /// <summary>
    /// Pins the starting values: three players, one imposter, and a limit of 2 minutes that is
    /// shown although its switch is off.
    /// </summary>
    [Fact]
    public void Home_shows_at_start_and_new_game_opens_the_setting_screen_with_the_stored_settings()
    {
        Assert.True(Showing("HomeUIPanel"));
        Assert.False(Showing("GameSettingPanel"));

        OpenGameSetting();

        Assert.False(Showing("HomeUIPanel"));
        Assert.Equal("3", TextOf("GameSettingPanel", "Content/Settings/Players/Count"));
        Assert.Equal("1", TextOf("GameSettingPanel", "Content/Settings/Imposters/Count"));
        Assert.Equal("2 min", TextOf("GameSettingPanel", "Content/Settings/TimeLimit/Minutes"));
        Assert.False(IsOn("GameSettingPanel", "Content/Settings/TimeLimit/Switch"));
        Assert.Equal("Everyday Things, Food and Drink, Animals, Places and Travel", TextOf("GameSettingPanel", "Content/Categories/AllCategories/Selected"));

        TapOn("GameSettingPanel", "Header/Back");
        Assert.True(Showing("HomeUIPanel"));
        Assert.False(Showing("GameSettingPanel"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Home hands these two screens an action for the way back. The test runs that action itself,
    /// and Single fails if none or more than one was handed over.
    /// </summary>
    [Theory]
    [InlineData("MyPack", GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION)]
    [InlineData("Settings", GameKeyEvent.Panel.SHOW_SETTINGS)]
    public void Leaving_what_home_opened_runs_the_back_action_to_home(string button, string key)
    {
        TapOn("HomeUIPanel", button);
        Assert.Equal([(key, EPanelAnimation.MoveLeft)], Raised);
        Assert.False(Showing("HomeUIPanel"));

        BackActions.Single()();
        Run(0.6);
        Assert.True(Showing("HomeUIPanel"));
    }

    /// <summary>
    /// How to play is raised with a direction only, so the test raises the home key itself to
    /// return. The settings screen does get a back action, and here it must lead to the setting
    /// screen it was opened from, not to home.
    /// </summary>
    [Fact]
    public void How_to_play_and_the_settings_from_the_setting_screen_lead_away_and_back()
    {
        TapOn("HomeUIPanel", "HowToPlay");
        Assert.Equal([(GameKeyEvent.Panel.SHOW_HOW_TO_PLAY, EPanelAnimation.MoveLeft)], Raised);
        Assert.False(Showing("HomeUIPanel"));
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_HOME_PANEL, EPanelAnimation.MoveRight);
        Run(0.6);

        OpenGameSetting();
        TapOn("GameSettingPanel", "Header/Settings");
        Assert.False(Showing("GameSettingPanel"));
        BackActions.Single()();
        Run(0.6);
        Assert.True(Showing("GameSettingPanel"));
        Assert.False(Showing("HomeUIPanel"));
    }

    [Fact]
    public void The_mode_buttons_store_the_mode_and_the_card_switches_show_only_in_word_mode()
    {
        OpenGameSetting();
        // Effects counts from the start of the scene, so the taps below are measured against this
        // value.
        var clicks = Effects;

        TapOn("GameSettingPanel", "Content/Modes/Question");
        Assert.Equal(EGameMode.QuestionGame, Stored.mode);
        Assert.False(Part("GameSettingPanel", "Content/Categories/ShowCategory").ActiveSelf);
        Assert.False(Part("GameSettingPanel", "Content/Categories/ShowHint").ActiveSelf);
        Assert.Equal(clicks + 1, Effects);

        // The mode already chosen: nothing, not even the sound.
        TapOn("GameSettingPanel", "Content/Modes/Question");
        Assert.Equal(clicks + 1, Effects);

        TapOn("GameSettingPanel", "Content/Modes/Word");
        Assert.Equal(EGameMode.WordGame, Stored.mode);
        Assert.True(Part("GameSettingPanel", "Content/Categories/ShowHint").ActiveSelf);
    }

    /// <summary>
    /// Each mode has its own controller. The three default players must reach the controller of the
    /// chosen mode, while the other still counts 0.
    /// </summary>
    [Theory]
    [InlineData(EGameMode.WordGame, GameKeyEvent.Panel.SHOW_DRAG_CARD, "DragCardPanel")]
    [InlineData(EGameMode.QuestionGame, GameKeyEvent.Panel.SHOW_REVEAL_QUESTION, "RevealQuestionRoomPanel")]
    public void Start_plays_a_round_of_the_chosen_mode_only(EGameMode mode, string firstScreen, string screen)
    {
        OpenGameSetting();
        // Word mode is already chosen when the scene starts, so only question mode needs a tap.
        if (mode == EGameMode.QuestionGame)
        {
            TapOn("GameSettingPanel", "Content/Modes/Question");
        }

        TapOn("GameSettingPanel", "Start");

        Assert.Equal([(firstScreen, EPanelAnimation.MoveLeft)], Raised);
        Assert.False(Showing("GameSettingPanel"));
        Assert.True(Showing(screen));
        Assert.Equal(mode == EGameMode.WordGame ? 3 : 0, WordModeController.Instance!.NumberPlayer);
        Assert.Equal(mode == EGameMode.QuestionGame ? 3 : 0, QuestionModeController.Instance!.NumberPlayer);
        Assert.Empty(Messages);
    }

    /// <summary>
    /// The first value picks the setup branch in the test, and the second is the text entry that
    /// must be raised and then shown in translation.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "too many imposters", RoundRefusedMessage.IMPOSTERS },
        { "an empty custom pack", RoundRefusedMessage.WORD_PACK },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_start_keeps_the_screen_and_says_what_to_change(string why, string entry)
    {
        OpenGameSetting();
        if (why == "too many imposters")
        {
            // Three imposters among three players is refused. The value is set directly because
            // the popup stops at two for this many players.
            Settings.ImposterCount = 3;
        }
        else
        {
            // With no ids given, this clears the built-in packs, so the custom pack without words
            // is the only one left to play.
            ChooseOnly(EGameMode.WordGame);
            CategoryController.Instance!.AddMoreCategoryCustom(new CategoryCustomData { isSelected = true, namePack = "Empty", words = [] });
        }

        TapOn("GameSettingPanel", "Start");

        Assert.Equal([entry], Messages);
        // No first screen may be raised, or the round would have started in spite of the message.
        Assert.Empty(Raised);
        Assert.True(Showing("GameSettingPanel"));
        Assert.True(Showing("MessagePanel"));
        Assert.True(Driver.IsTextVisible(Engine.Localization.LocaleSystem.Current.GetString(entry)));
    }

    [Fact]
    public void The_category_block_names_the_chosen_packs_in_the_order_chosen()
    {
        // Pack 2 is chosen before pack 0, so Animals must come before Everyday Things; sorting by
        // id would turn them round.
        ChooseOnly(EGameMode.WordGame, 2, 0);
        ChooseOnly(EGameMode.QuestionGame);
        OpenGameSetting();

        Assert.Equal("Animals, Everyday Things", TextOf("GameSettingPanel", "Content/Categories/AllCategories/Selected"));
        Assert.False(Driver.IsTextVisible("All categories"));

        // Question mode has its own choice: none chosen reads as all.
        TapOn("GameSettingPanel", "Content/Modes/Question");
        Assert.True(Driver.IsTextVisible("All categories"));

        // Back from the pack selection, the block reads the choice again.
        ChooseOnly(EGameMode.QuestionGame, 1);
        TapOn("GameSettingPanel", "Content/Categories/AllCategories");
        Assert.False(Showing("GameSettingPanel"));
        BackActions.Single()();
        Run(0.6);
        Assert.Equal(CategoryController.Instance!.GetPackDefault(EGameMode.QuestionGame, 1)!.CategoryName(), TextOf("GameSettingPanel", "Content/Categories/AllCategories/Selected"));
    }

    /// <summary>
    /// Marks a row that wants all built-in packs; the test swaps it for the real ids, which it gets
    /// from the controller.
    /// </summary>
    private const int EVERY_PACK = -1;

    /// <summary>
    /// Columns are built-in ids, custom pack names and the expected text. A blank name cannot be
    /// listed, so the block falls back to a count: pack 2 plus a pack named with two spaces reads
    /// "2 packs chosen". The last row joins to 202 characters (six names of 32 and five separators)
    /// and is counted too. With every built-in pack chosen, the text is "All categories" even
    /// though a custom pack is chosen as well.
    /// </summary>
    public static TheoryData<int[], string[], string> ChoicesWithCustomPacks => new()
    {
        { [], ["Road trip"], "Road trip" },
        { [], ["Road trip", "Kitchen"], "Road trip, Kitchen" },
        { [2], ["Road trip"], "Animals, Road trip" },
        { [EVERY_PACK], ["Road trip"], "All categories" },
        { [], [""], "1 pack chosen" },
        { [2], ["  "], "2 packs chosen" },
        { [], [.. Enumerable.Range(1, 6).Select(i => $"A rather long pack name number {i}")], "6 packs chosen" },
    };

    [Theory]
    [MemberData(nameof(ChoicesWithCustomPacks))]
    public void The_category_block_says_what_is_chosen_and_all_means_every_built_in_pack(int[] builtIn, string[] customs, string shown)
    {
        var everyPack = Enumerable.Range(0, CategoryController.Instance!.GetCategoryPackCount(EGameMode.WordGame)).ToArray();
        // The pattern matches only an array holding just the marker; an empty array stays empty
        // and leaves no built-in pack chosen.
        ChooseOnly(EGameMode.WordGame, builtIn is [EVERY_PACK] ? everyPack : builtIn);
        foreach (var name in customs)
        {
            CategoryController.Instance!.AddMoreCategoryCustom(new CategoryCustomData { isSelected = true, namePack = name, words = ["Sun (sky)"] });
        }

        OpenGameSetting();

        var all = shown == "All categories";
        // The "all" text and the list of names are separate objects, and exactly one of them may
        // be active.
        Assert.Equal(all, Part("GameSettingPanel", "Content/Categories/AllCategories/All").ActiveSelf);
        Assert.Equal(!all, Part("GameSettingPanel", "Content/Categories/AllCategories/Selected").ActiveSelf);
        Assert.True(Driver.IsTextVisible(shown), $"'{shown}' is not on screen");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_time_limit_row_lights_only_while_held_whether_the_limit_is_on_or_off(bool limitOn)
    {
        OpenGameSetting();
        // Picking a minute in the popup also turns the limit on, so this reaches the "on" state
        // the way a player would.
        if (limitOn)
        {
            TapOn("GameSettingPanel", "Content/Settings/TimeLimit");
            Driver.Tap(Driver.FindByName("Minute_3"));
            TapOn("SelectTimeLimitPanel", "Sheet/Close");
            Assert.True(Settings.IsUsingTimeLimit);
        }

        var time = Part("GameSettingPanel", "Content/Settings/TimeLimit").GetComponent<Engine.UI.Image>()!;
        var players = Part("GameSettingPanel", "Content/Settings/Players").GetComponent<Engine.UI.Image>()!;
        // The players row serves as the reference for how a row looks at rest.
        Assert.Equal(players.DrawColor, time.DrawColor);

        var centre = Driver.ScreenCentre(time.SceneObject);
        // Pressing without releasing keeps the row held, which a plain tap would not; the frames
        // then let the colour change.
        Driver.Input.MovePointer(centre);
        Driver.Input.PressPointer(centre);
        Driver.Frames(2);
        Assert.True(time.DrawColor.A > 0.5f, "a held row lights up");

        Driver.Input.ReleasePointer(centre);
        // The release completes a tap and opens the popup, which has to be closed before the
        // resting colour is read.
        Run(0.6);
        TapOn("SelectTimeLimitPanel", "Sheet/Close");
        Assert.Equal(players.DrawColor, time.DrawColor);
        Assert.Equal(0, time.DrawColor.A);
    }

    /// <summary>
    /// The limit starts off and each tap flips it, so an odd number of taps ends on and an even
    /// number ends off.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_time_limit_switch_stores_where_it_ends_even_when_tapped_again_mid_way(int taps, bool on)
    {
        OpenGameSetting();
        for (var i = 0; i < taps; i++)
        {
            // Taps through the driver directly, because TapOn would wait 0.6 seconds and let the
            // switch finish moving before the next tap.
            Driver.Tap("Canvas/Screens/GameSettingPanel/Root/Content/Settings/TimeLimit/Switch");
        }

        Run(0.5);
        // The switch lies inside the row that opens the popup, so its taps must not count as taps
        // on the row.
        Assert.False(Showing("SelectTimeLimitPanel"));
        Assert.Equal(on, Stored.isUseTimeLimit);
        Assert.Equal(on, Settings.IsUsingTimeLimit);
        // Flipping the switch leaves the chosen minutes alone.
        Assert.Equal(2f, Stored.timeLimit);
        Assert.Equal("2 min", TextOf("GameSettingPanel", "Content/Settings/TimeLimit/Minutes"));
    }

    /// <summary>Leaves exactly these built-in packs of the mode chosen, in this order.</summary>
    private static void ChooseOnly(EGameMode mode, params int[] ids)
    {
        var categories = CategoryController.Instance!;
        var selection = mode == EGameMode.WordGame ? categories.PlayerWordPacksSelection : categories.PlayerQuestionPacksSelection;
        // OnSelectPack works as a toggle, so calling it for a chosen id removes that id. The copy
        // is needed because this changes the selection while the loop runs.
        foreach (var id in selection.ToList())
        {
            categories.OnSelectPack(mode, id);
        }

        // The selection is empty by now, so each distinct id is added, and the order of the calls
        // becomes the order of the choice.
        foreach (var id in ids)
        {
            categories.OnSelectPack(mode, id);
        }
    }

}
