/*
 * Plays Word rounds by tapping through the scene and checks what players see, which analytics
 * events are logged and which screen follows. A test sets players and switches first, starts the
 * round, passes the card to every seat to reach the vote, then taps Reveal for the result. The
 * inherited helpers hold the taps and waits, while the tests read the round's secrets from the
 * controllers and look for them among the visible texts. StartRound clears the recorded
 * game-setting shows, so later checks see those raised after that start.
 */
using Engine.Localization;
using Engine.Platform;
using Game.Enum;
using Game.Script.Panel;
using Game.Script.WordMode;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Word;

public sealed class WordRoundScreensTests : WordScreenTest
{
    /// <summary>
    /// Relative to the vote screen's Root, for VoteText; NAMES below is a full path from the
    /// canvas, for Ui.Find.
    /// </summary>
    private const string TIME = COUNTDOWN + "/Clock/Time";
    private const string NAMES = "Canvas/Screens/WordModeResultPanel/Root/ImpostersPlate/Names";

    /// <summary>
    /// Picks how the discussion ends: without a time limit, by the clock reaching its end, or by a
    /// pause, a resume and then the End round button.
    /// </summary>
    public enum ECountdown
    {
        None,
        RunsOut,
        PausedThenEndedEarly,
    }

    [Theory]
    [InlineData(3, 1, ECountdown.None)]
    [InlineData(3, 1, ECountdown.RunsOut)]
    [InlineData(8, 2, ECountdown.PausedThenEndedEarly)]
    public void AWholeRoundIsPlayedByTaps(int players, int imposters, ECountdown countdown)
    {
        SetPlayers(players);
        Settings.ImposterCount = imposters;
        Settings.IsShowCategory = true;
        Settings.IsShowHintToImposter = true;
        Settings.IsUsingTimeLimit = countdown != ECountdown.None;
        // The limit counts in minutes: 1 shows as 00:59 just after the vote screen opens.
        Settings.TimeLimit = 1f;
        StartRound();

        // Seats count from 0 and the default names from 1, so seat 0 is "Player 1". The seen texts
        // are a list, so Contains and DoesNotContain compare whole texts, not parts of them.
        PassCardRound((seat, seen) =>
        {
            Assert.Contains($"Player {seat + 1}, keep it to yourself!", seen);
            if (Round.IsHuman(seat))
            {
                Assert.Contains("CREW", seen);
                Assert.Contains(Round.HumanKeyWord, seen);
                // The category switch is on, yet a crew member's card must not carry the category
                // line; the imposter's card below must.
                Assert.DoesNotContain($"Category: {Round.CategoryName}", seen);
            }
            else
            {
                Assert.Contains("IMPOSTER", seen);
                Assert.DoesNotContain(Round.HumanKeyWord, seen);
                Assert.Contains(Round.ImposterKeyWord, seen);
                Assert.Contains($"Category: {Round.CategoryName}", seen);
            }
        });
        Assert.True(IsShowing(VOTE));
        Assert.False(IsShowing(CARD));

        // Both objects are fetched once and their ActiveSelf is read again later. Reveal and the
        // countdown exclude each other: with a time limit, Reveal stays hidden until the countdown
        // has ended.
        var reveal = ScreenObject(VOTE).Children[0].Find("Reveal")!;
        var widget = ScreenObject(VOTE).Children[0].Find(COUNTDOWN)!;
        Assert.Equal(countdown == ECountdown.None, reveal.ActiveSelf);
        Assert.Equal(countdown != ECountdown.None, widget.ActiveSelf);
        if (countdown == ECountdown.RunsOut)
        {
            Assert.Equal("00:59", VoteText(TIME));
            // 60 seconds in steps of 0.1 outlast the 59 left on the clock, so the countdown ends
            // without a tap.
            Runtime.Run(60, 0.1);
            Assert.True(reveal.ActiveSelf);
            Assert.False(widget.ActiveSelf);
            Assert.Contains("Finish Countdown", Logs.Messages(ELogLevel.Info));
        }
        else if (countdown == ECountdown.PausedThenEndedEarly)
        {
            Tap(VOTE, COUNTDOWN + "/Controls/PauseSlot/Running/Pause");
            // The text is read after the pause has taken effect, so ten more seconds must leave it
            // unchanged; after Resume, two seconds are enough to change it.
            var paused = VoteText(TIME);
            Runtime.Run(10, 0.1);
            Assert.Equal(paused, VoteText(TIME));
            Tap(VOTE, COUNTDOWN + "/Controls/PauseSlot/Paused/Resume", 2);
            Assert.NotEqual(paused, VoteText(TIME));
            Assert.False(reveal.ActiveSelf);
            Tap(VOTE, COUNTDOWN + "/Controls/EndRound");
            Assert.True(reveal.ActiveSelf);
            Assert.False(widget.ActiveSelf);
        }

        // The short wait of 0.3 catches the names while they are still being typed. With a wait of
        // 2, as other tests use, the check that the typed text is shorter than the full names
        // would fail.
        Tap(VOTE, "Reveal", 0.3);
        Assert.True(IsShowing(RESULT));
        var names = Round.GetImpostersName();
        var typed = Ui.Find(NAMES).GetComponent<Engine.UI.Label>()!.Text;
        Assert.True(typed.Length < names.Length && names.StartsWith(typed, StringComparison.Ordinal), $"typing '{typed}' of '{names}'");
        // Lets the typing finish, as the whole list of names must now be one of the visible texts.
        Runtime.Run(2, 0.1);
        Assert.Contains(Round.HumanKeyWord, Texts());
        Assert.Contains(names, Texts());
        // The names are joined with ", ", so the number of pieces is the number of imposters; this
        // holds because names like "Player 1" contain no comma.
        Assert.Equal(imposters, names.Split(", ").Length);
        var won = Assert.Single(Events("level_end"));
        // Compares the whole parameter list, order included, so an added, missing or moved
        // parameter fails here.
        Assert.Equal(["level=1", "level_mode=WordGame", "success=True", "pack=" + string.Join(",", global::Game.Script.CategoryController.Instance!.PlayerWordPacksSelection)], Params(won));

        // Play again deals a new round at once; Close then leaves it for the game setting.
        Tap(RESULT, "PlayAgain");
        Assert.True(IsShowing(CARD));
        Assert.False(IsShowing(RESULT));
        Assert.Equal(2, Events("level_start").Count());
        // The time limit setting is still on in the countdown cases, and PlayToResult then taps
        // End round itself before Reveal.
        PlayToResult();
        Tap(RESULT, "Header/Close");
        Assert.False(IsShowing(RESULT));
        Assert.True(IsShowing(GAME_SETTING));
        // Play again does not go through StartRound, so the list was last cleared at the first
        // start; one entry proves that neither the replay nor its result raised the game setting.
        Assert.Equal([EPanelAnimation.MoveRight], GameSettingShows);
        Assert.Equal(2, Events("level_end").Count(e => Params(e).Contains("success=True")));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(CARD, "Header/Close")]
    [InlineData(VOTE, "Header/Back")]
    public void LeavingTheRoundEarlyIsALostLevelAndGoesBackToTheGameSetting(string screen, string button)
    {
        SetPlayers("Ann", "Bo", "Cy", "Di");
        StartRound();
        if (screen == VOTE)
        {
            PassCardRound();
        }
        else
        {
            // One card is turned and not passed on, so this case leaves in the middle of the first
            // player's turn.
            FlipCard();
        }

        Tap(screen, button);

        Assert.False(IsShowing(screen));
        Assert.False(IsShowing(VOTE) || IsShowing(RESULT));
        Assert.True(IsShowing(GAME_SETTING));
        Assert.Equal([EPanelAnimation.MoveRight], GameSettingShows);
        // Single also proves that leaving logs one end for the round, not a second one for a later
        // screen.
        var lost = Assert.Single(Events("level_end"));
        Assert.Equal(["level=1", "level_mode=WordGame", "success=False", "reason=exit_game_setting", "pack=" + string.Join(",", global::Game.Script.CategoryController.Instance!.PlayerWordPacksSelection)], Params(lost));
    }

    [Fact]
    public void NamesWithMarkupShowExactlyAsTypedOnEveryScreen()
    {
        // Covers a closed tag, an unclosed tag and a ready-made entity: "&lt;Cy" must stay as
        // typed and not turn into "<Cy".
        SetPlayers("<b>Ann</b>", "Bo<color=red>", "&lt;Cy");
        Settings.ImposterCount = 2;
        StartRound();
        PassCardRound((seat, seen) => Assert.Contains($"{Settings.Players[seat]}, keep it to yourself!", seen));

        Assert.Contains($"{Settings.Players[Vote.StartingPlayer]} starts the discussion", Texts());
        Tap(VOTE, "Reveal", 2);
        Assert.Contains(Round.GetImpostersName(), Texts());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedPlayAgainSaysWhatToChangeAndStays(bool tooManyImposters)
    {
        var categories = global::Game.Script.CategoryController.Instance!;
        // A custom pack with a single word, so that removing that word later leaves nothing to
        // deal from it.
        categories.AddMoreCategoryCustom(new global::Game.Script.CategoryCustomData { namePack = "Ours", words = ["Cat (pet)"] });
        SetPlayers(3);
        // Starts the round directly from the custom pack instead of through the Start button; the
        // run after it gives the card screen time to appear before the first tap.
        Assert.True(Round.PlaySpecifiedPack(0));
        Runtime.Run(0.6, 0.1);
        PlayToResult();
        if (tooManyImposters)
        {
            // Three imposters among three players leave no crew, which the next round must refuse.
            // The change comes after the first round has been played, so that one starts normally.
            Settings.ImposterCount = 3;
        }
        else
        {
            categories.RemoveWordCategoryCustom(0, 0);
        }

        Tap(RESULT, "PlayAgain");

        Assert.True(IsShowing(RESULT));
        Assert.False(IsShowing(CARD));
        Assert.True(IsShowing(MESSAGE));
        // Entry is a locale key, so the next check looks its text up in the current language
        // before searching the screen.
        Assert.Equal(tooManyImposters ? RoundRefusedMessage.IMPOSTERS : RoundRefusedMessage.WORD_PACK, ScreenObject(MESSAGE).GetComponent<MessagePanel>()!.Entry);
        Assert.Contains(LocaleSystem.Current.GetString(ScreenObject(MESSAGE).GetComponent<MessagePanel>()!.Entry), Texts());
        Assert.Single(Events("level_start"));
        Ui.Tap($"Canvas/Screens/{MESSAGE}/Root/Plate/OK");
        Assert.False(IsShowing(MESSAGE));
        Assert.True(IsShowing(RESULT));
    }

    /// <summary>
    /// The nine content languages listed in GameTest.LOCALES; a language added there needs adding
    /// here too to have its layout checked.
    /// </summary>
    public static TheoryData<string> Codes => ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil"];

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryScreenOfTheRoundIsTidyInEveryLanguage(string code)
    {
        Assert.True(LocaleSystem.Current.Select(code));
        // Long and short names are mixed so that labels are tested for overflow as well as for
        // overlap.
        SetPlayers("Annabelle-Marie", "Bartholomew", "Cy", "Dorothea Winterbottom", "Ed");
        Settings.ImposterCount = 2;
        Settings.IsShowCategory = true;
        Settings.IsShowHintToImposter = true;
        Settings.IsShowImposterCount = true;
        Settings.IsUsingTimeLimit = true;
        StartRound();
        AssertTidy("card front");
        // Does the work of PassCardRound by hand, because the layout must be checked while each
        // card lies face up.
        for (var seat = 0; seat < Settings.Players.Count; seat++)
        {
            FlipCard();
            AssertTidy(Round.IsHuman(seat) ? "crew face" : "imposter face");
            TapGotIt();
        }

        Runtime.Run(0.6, 0.1);
        AssertTidy("vote with countdown");
        Tap(VOTE, COUNTDOWN + "/Controls/PauseSlot/Running/Pause");
        AssertTidy("vote paused");
        Tap(VOTE, COUNTDOWN + "/Controls/EndRound");
        Tap(VOTE, "Reveal", 2);
        AssertTidy("result");
        // Raises the popup by its event, without a refused round. Naming the popup in AssertTidy
        // keeps the covered result screen's texts out of the overlap check.
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_MESSAGE, RoundRefusedMessage.IMPOSTERS);
        Runtime.Run(0.6, 0.1);
        AssertTidy("message", MESSAGE);
        Ui.Tap($"Canvas/Screens/{MESSAGE}/Root/Plate/OK");
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_RATE_US, EPanelAnimation.ZoomOut);
        Runtime.Run(0.6, 0.1);
        AssertTidy("rate us", RATE_US);
        // Walks back from the popup through the result and the game setting to the home screen,
        // where How to play is opened.
        Tap(RATE_US, "Plate/No");
        Tap(RESULT, "Header/Close");
        Tap(GAME_SETTING, "Header/Back");
        Tap(HOME, "HowToPlay");
        AssertTidy("how to play");

        // Key prefixes of the screens visited, with the opening quote that precedes a key in the
        // log. Locale warnings about other keys are ignored.
        string[] ours = ["'Card.", "'Vote.", "'WordResult.", "'Countdown.", "'HowToPlay.", "'RateUs.", "'Message."];
        Assert.DoesNotContain(Logs.Messages(ELogLevel.Warning), m => m.StartsWith("Locale:", StringComparison.Ordinal) && ours.Any(m.Contains));
        Assert.Empty(Errors);
    }

    private string VoteText(string path) => LabelText($"Canvas/Screens/{VOTE}/Root/{path}");
}
