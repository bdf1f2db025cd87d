/*
 * Drives the scene through fixed routes of screens and has each state looked at, so that its
 * layout faults and contrast pairs are gathered. Tour picks a route by name; the routes set the
 * shared Settings and game controllers, bring up a panel with Open or Over, then call Look, which
 * repeats the check for each size and banner state. Open hides the other panels first, while Over
 * leaves them beneath a popup, and both record which screen Look must find on top. Settings carry
 * over from one step to the next, so the order of the steps matters.
 */
using Engine.Core;
using Game.Enum;
using Game.Script;
using Game.Script.GameData;
using Game.Script.Panel;
using Game.Script.QuestionMode;
using Game.Script.WordMode;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Audit;

/// <summary>
/// The tours: each takes the scene through a share of the screens, in the states a round
/// brings, and looks at each. The menu, the packs, a Word round and a Question round at 3, 8
/// and 20 players.
/// </summary>
public abstract partial class ScreenAudit
{
    /// <summary>
    /// The first word chooses the route in Tour and the number, where there is one, is the player
    /// count.
    /// </summary>
    public static readonly string[] TOURS = ["Menu", "Packs", "Word 3", "Word 8", "Word 20", "Question 3", "Question 8", "Question 20"];

    /// <summary>Every tour in every language.</summary>
    public static TheoryData<string, string> EveryTour()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in LANGUAGES)
        {
            // Nine languages times eight tours gives 72 rows, each run as a test case of its own.
            foreach (var tour in TOURS)
            {
                data.Add(language, tour);
            }
        }

        return data;
    }

    /// <summary>Runs a tour by its name: "Menu", "Packs", "Word 8", "Question 20".</summary>
    protected void Tour(string tour)
    {
        var parts = tour.Split(' ');
        // "Word 20" splits into "Word" and "20"; "Menu" has one part and gets 0, which its route
        // doesn't take.
        var players = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        switch (parts[0])
        {
            case "Menu":
                MenuTour();
                break;
            case "Packs":
                PackTour();
                break;
            case "Word":
                WordTour(players);
                break;
            case "Question":
                QuestionTour(players);
                break;
            default:
                throw new ArgumentException($"No tour '{tour}'.", nameof(tour));
        }
    }

    private void MenuTour()
    {
        Open("HomeUIPanel", () => Raise(GameKeyEvent.Panel.SHOW_HOME_PANEL));
        Look("Home");
        Open("GameSettingPanel", () => Raise(GameKeyEvent.Panel.SHOW_GAME_SETTING));
        Look("Game setting, Word");
        Settings.Mode = EGameMode.QuestionGame;
        Settings.IsUsingTimeLimit = true;
        // Opened again after the settings change, so that the panel is shown afresh with the
        // Question mode and the time limit.
        Open("GameSettingPanel", () => Raise(GameKeyEvent.Panel.SHOW_GAME_SETTING));
        Look("Game setting, Question, time limit");
        Over("SelectImposterPanel", () => MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_SELECT_IMPOSTER, EPanelAnimation.MoveUp));
        Look("Imposter count");
        // Hides the imposter popup and puts the settings panel back, so the next popup lies over
        // that panel alone.
        Open("GameSettingPanel", () => Raise(GameKeyEvent.Panel.SHOW_GAME_SETTING));
        Over("SelectTimeLimitPanel", () => MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_SELECT_TIME, EPanelAnimation.MoveUp));
        Look("Time limit");
        // ToEnd only returns an action. Look runs it after each change of size or banner, because
        // a scroll position set once need not still be the end when the layout changes.
        Look("Time limit, at its end", ToEnd("SelectTimeLimitPanel"));
        foreach (var players in new[] { 3, 8, 20 })
        {
            // Seated before the panel opens, so that the list is shown with the new names.
            SetPlayers(players);
            Open("PlayerSettingRoomPanel", () => Raise(GameKeyEvent.Panel.SHOW_PLAYER_SETTING_ROOM));
            Look($"Player list, {players}");
            Look($"Player list, {players}, at its end", ToEnd("PlayerSettingRoomPanel"));
        }

        // Raise sends an animation alone, but this key carries a callback too. It is empty because
        // the tour leaves the screen through the next Open.
        Open("SettingsPanel", () => MessageSystem.TriggerEvent<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_SETTINGS, () => { }, EPanelAnimation.None));
        Look("Settings");
        Open("LanguageSelectionPanel", () => Raise(GameKeyEvent.Panel.SHOW_LANGUAGE_SELECTION));
        Look("Language");
        Look("Language, at its end", ToEnd("LanguageSelectionPanel"));
        Open("HowToPlayPanel", () => Raise(GameKeyEvent.Panel.SHOW_HOW_TO_PLAY));
        Look("How to play");
        Look("How to play, at its end", ToEnd("HowToPlayPanel"));
        // Brings the home screen back as the background for the rating popup.
        Open("HomeUIPanel", () => Raise(GameKeyEvent.Panel.SHOW_HOME_PANEL));
        Over("RateUsPanel", () => MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_RATE_US, EPanelAnimation.ZoomOut));
        Look("Rate us");
        Open("GameSettingPanel", () => Raise(GameKeyEvent.Panel.SHOW_GAME_SETTING));
        Over("MessagePanel", () => MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_MESSAGE, RoundRefusedMessage.Entry(EGameMode.WordGame)));
        Look("Message");
    }

    private void PackTour()
    {
        // The packs go in before any panel opens, so the selection screen has custom packs to list
        // and the editor further down has one to edit. Only the first is selected, which shows
        // both states side by side.
        var packs = CategoryController.Instance!;
        for (var i = 0; i < 3; i++)
        {
            var pack = new CategoryCustomData { namePack = $"My pack {i + 1}", isSelected = i == 0 };
            pack.words.AddRange(Enumerable.Range(1, 12).Select(w => $"Word {w} (hint {w})"));
            packs.AddMoreCategoryCustom(pack);
        }

        foreach (var mode in new[] { EGameMode.WordGame, EGameMode.QuestionGame })
        {
            Settings.Mode = mode;
            Open("CategorySelectionPanel", () => MessageSystem.TriggerEvent<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION, () => { }, EPanelAnimation.None));
            Look($"Packs, {mode}");
            Look($"Packs, {mode}, at its end", ToEnd("CategorySelectionPanel"));
        }

        // The loop ends in Question mode, so Word mode has to be set again before the new pack
        // popup is shown.
        Settings.Mode = EGameMode.WordGame;
        Over("CateroryCreateNewPackPanel", () => Raise(GameKeyEvent.Panel.SHOW_CREATE_NEW_CUSTOM_CATEGORIES));
        Look("New pack");
        Open("CategoriesCustomPanel", () => MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_CUSTOM_CATEGORIES, packs.PlayerCategoryCustomDatas[0], EPanelAnimation.None));
        Look("Pack editor");
        Look("Pack editor, at its end", ToEnd("CategoriesCustomPanel"));
    }

    private void WordTour(int players)
    {
        SetPlayers(players);
        Settings.Mode = EGameMode.WordGame;
        Settings.IsRandomImposterCount = false;
        // The count is fixed to the recommended one, after the players are seated and the mode is
        // set.
        Settings.ImposterCount = Settings.RecommentImposterCount;
        Settings.IsShowImposterCount = true;
        // Starting the round brings up the card panel by itself, so there is no Open here: the
        // scene runs for a second and Expect then makes the card the screen to look at.
        Assert.True(WordModeController.Instance!.PlayRandomPack());
        Runtime.Run(1.0, 0.1);
        Expect("DragCardPanel");
        // Taken at one player count only, as the cards show one player at a time.
        if (players == 3)
        {
            CardTour();
        }

        Settings.IsUsingTimeLimit = false;
        Open("VotePhasePanel", () => Raise(GameKeyEvent.Panel.SHOW_VOTE_PHASE), 2);
        Look("Vote");
        Settings.IsUsingTimeLimit = true;
        Open("VotePhasePanel", () => Raise(GameKeyEvent.Panel.SHOW_VOTE_PHASE), 2);
        Look("Vote, countdown");
        // The time limit stays on from the step above, so this state differs from the last one by
        // the imposter count alone.
        Settings.IsShowImposterCount = false;
        Open("VotePhasePanel", () => Raise(GameKeyEvent.Panel.SHOW_VOTE_PHASE), 2);
        Look("Vote, countdown, no imposter count");
        Open("WordModeResultPanel", () => Raise(GameKeyEvent.Panel.SHOW_WORD_MODE_RESULT), 2);
        Look("Word result");
    }

    /// <summary>The card before it turns, then each face once: the first crew member's and the first imposter's.</summary>
    private void CardTour()
    {
        Look("Card, front");
        // Holds true once a crew member's card has been looked at and false once an imposter's
        // has, so two entries mean both faces are done.
        var seen = new HashSet<bool>();
        var round = WordModeController.Instance!;
        // Stops at the second kind of face or at the last player. With crew, crew, imposter it
        // looks at the first and third cards and only turns the second.
        for (var player = 0; player < round.NumberPlayer && seen.Count < 2; player++)
        {
            Press("DragCardPanel", "Card", 0.6);
            if (seen.Add(round.IsHuman(player)))
            {
                Look(round.IsHuman(player) ? "Card, crew" : "Card, imposter");
            }

            // Pressed for cards that weren't looked at as well, to keep the card on screen in step
            // with the player index.
            Press("DragCardPanel", "Card/Back/Role/GotIt", 0.6);
        }
    }

    private void QuestionTour(int players)
    {
        SetPlayers(players);
        Settings.Mode = EGameMode.QuestionGame;
        Settings.IsRandomImposterCount = false;

        // One imposter: at 8 and 20 players their row mostly lies below the fold, where Find imposter must bring it.
        Settings.ImposterCount = 1;
        Settings.IsUsingTimeLimit = false;
        var round = QuestionModeController.Instance!;
        // SetupGame itself shows the room, so it stands in for the show key. Asserting inside the
        // action makes a refused round fail at once, after the old panels are hidden.
        Open("RevealQuestionRoomPanel", () => Assert.True(round.SetupGame()));
        Look("Reveal room");
        Look("Reveal room, at its end", ToEnd("RevealQuestionRoomPanel"));
        // The single-player question is walked through at the smallest count only; its looks are
        // of player index 0.
        if (players == 3)
        {
            Open("QuestionForPlayerPanel", () => MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_QUESTION_FOR_PLAYER, 0, EPanelAnimation.None));
            Look("Player question");
            Press("QuestionForPlayerPanel", "Card/TapToReveal");
            Look("Player question, revealed");
            Ui.TypeInto("Canvas/Screens/QuestionForPlayerPanel/Root/Card/Answer/AnswerInput", "A short answer");
            Look("Player question, typed");
        }

        for (var i = 0; i < players; i++)
        {
            // Every third player gets the long answer: players 3 and 6 of 8, so that short and
            // two-line rows are mixed in the list.
            var answer = i % 3 == 2 ? $"A longer answer from player {i + 1}, one that needs two lines to say it" : $"Answer of player {i + 1}";
            // Answers are set straight on the round for each player, including the one typed for
            // above, so the discussion has a full list without a tour through every player's card.
            round.SetPlayerAnswer(i, new PlayerAnswer { answered = true, content = answer });
        }

        if (players == 3)
        {
            Open("EveryOneAnswersPanel", () => Raise(GameKeyEvent.Panel.SHOW_EVERYONE_ANSWER));
            Look("Everyone answered");
        }

        const string DISCUSSION = "DiscussionPhasePanel";
        Settings.IsUsingTimeLimit = true;
        Open(DISCUSSION, () => Raise(GameKeyEvent.Panel.SHOW_DISCUSSION_PHASE));
        Look("Discussion, countdown");
        Look("Discussion, countdown, at its end", ToEnd(DISCUSSION));
        // Turned off and the panel opened again, so the reveal below is looked at without the
        // countdown.
        Settings.IsUsingTimeLimit = false;
        Open(DISCUSSION, () => Raise(GameKeyEvent.Panel.SHOW_DISCUSSION_PHASE));
        Look("Discussion");
        Press(DISCUSSION, "Body/FindImposter");
        var list = Ui.Get<PlayerAnswersQuestionScroller>($"Canvas/Screens/{DISCUSSION}/Root/Body/Answers");
        // The row is picked by player index, which relies on the list keeping its rows in player
        // order. First throws if no imposter exists; the count of 1 set above provides one.
        var first = Enumerable.Range(0, players).First(i => !round.IsHuman(i));
        // No scrolling is arranged, since the point is where Find imposter left the list: the
        // imposter's row must lie wholly inside it at each size, with and without the banner. The
        // pair is built anew for each of these checks.
        Look("Discussion, revealed", whole: () => [(list.Rows[first].SceneObject, list.SceneObject)]);
        // Comes last because it moves the list away from where the reveal put it, and so it
        // doesn't ask for the imposter's row to be in view.
        Look("Discussion, revealed, at its end", ToEnd(DISCUSSION));
    }
}
