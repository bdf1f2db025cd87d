/*
 * Plays several rounds in a row and checks what is reset and what is kept between them: answers,
 * the room's scroll position, the answer rows and the rate us prompt. Rounds are driven from the
 * room through the answers to the discussion, where Play again deals the next one and Back leaves.
 * The constructor's listener collects the openings of the prompt, so it sees them from the first
 * round on.
 */
using System.Numerics;
using Engine.Storage;
using Engine.UI.Controls;
using Game.Enum;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Question;

public sealed class QuestionPlayAgainSceneTests : QuestionSceneTest
{
    private readonly List<EPanelAnimation> _rateUsShown = [];

    public QuestionPlayAgainSceneTests() =>
        MessageSystem.StartListening<EPanelAnimation>(GameKeyEvent.Panel.SHOW_RATE_US, _rateUsShown.Add);

    private ScrollView Grid => Ui.Get<ScrollView>(GRID);

    [Fact]
    public void PlayAgainDealsAFreshRoundFromTheTopOfTheRoom()
    {
        StartRound(Names(12), imposters: 2);
        // Players answer from the last to the first, so the round does not depend on seat order.
        for (var i = 0; i < 12; i++)
        {
            Answer(11 - i, $"first round {i}");
        }

        Tap(ANSWERS, "StartRound");
        Tap(DISCUSSION, "Body/FindImposter");
        Tap(DISCUSSION, "Body/PlayAgain");

        Assert.True(IsShowing(ROOM));
        Assert.False(IsShowing(DISCUSSION));
        Assert.Equal(2, LevelEvents("level_start").Count());
        Assert.Equal(0, Round.NumberPlayerAnswered);
        // A zero content position is the top of the list, so the new round does not inherit a
        // scroll from the one before.
        Assert.Equal(Vector2.Zero, Grid.ContentPosition);
        Assert.True(Ui.IsTextVisible("P1"));

        EveryoneAnswers();
        Tap(ANSWERS, "StartRound");
        Assert.True(Ui.Find($"Canvas/Screens/{DISCUSSION}/Root/Body/FindImposter").ActiveSelf);
        Assert.False(Ui.Find($"Canvas/Screens/{DISCUSSION}/Root/Body/PlayAgain").ActiveSelf);
        // The rows were marked by the earlier reveal, so the new discussion must have cleared
        // those marks.
        Assert.All(Rows, row => Assert.DoesNotContain("IMPOSTER", TextsDrawnUnder(row.SceneObject)));
    }

    [Fact]
    public void TheRoomKeepsItsScrollWhilePlayersComeAndGo()
    {
        StartRound(Names(20), imposters: 3);
        // Called for its side effect: it scrolls the grid until the tile of player 18 can be
        // reached. The check that Y is above zero proves the grid moved, without which the
        // comparisons below would mean little.
        TileOf(17);
        var scrolled = Grid.ContentPosition;
        Assert.True(scrolled.Y > 0);

        OpenTurn(17);
        Tap(TURN, "Header/Back");
        Assert.Equal(scrolled, Grid.ContentPosition);

        Answer(16, "x");
        Assert.Equal(scrolled, Grid.ContentPosition);
        Assert.True(Ui.IsTextVisible("P17"));
    }

    [Fact]
    public void AnswerRowsAreKeptForLaterRoundsAndHiddenPastThePlayerCount()
    {
        StartRound(Names(7));
        EveryoneAnswers();
        Tap(ANSWERS, "StartRound");
        Tap(DISCUSSION, "Header/Back");

        StartRound(["Ann", "Bo", "Cy", "Di", "Ed"]);
        EveryoneAnswers();
        Tap(ANSWERS, "StartRound");

        // The seven rows made for the first round remain, and the five-player round switches off
        // the last two, so a count of players has to look at ActiveSelf and not at Rows.Count.
        Assert.Equal(7, Rows.Count);
        Assert.Equal([true, true, true, true, true, false, false], Rows.Select(r => r.SceneObject.ActiveSelf));
        Assert.True(Ui.IsTextVisible("Answer of Ann"));
        Assert.False(Ui.IsTextVisible("Answer of P6"));
    }

    /// <summary>Leaving by Back counts the rounds played; Play again counts the one it has just dealt: the second round's end either way.</summary>
    [Theory]
    [InlineData("Header/Back")]
    [InlineData("Body/PlayAgain")]
    public void TheRateUsPromptOpensOnceFromTheSecondRoundOn(string leaveBy)
    {
        for (var round = 1; round <= 4; round++)
        {
            // Play again has already dealt the next round, so with it StartRound is needed for the
            // first round alone; Back needs it each time.
            if (round == 1 || leaveBy == "Header/Back")
            {
                StartRound(Names(3));
            }

            EveryoneAnswers();
            Tap(ANSWERS, "StartRound");
            Tap(DISCUSSION, "Body/FindImposter");
            Tap(DISCUSSION, leaveBy);
            // The list is empty after round 1 and holds one ZoomOut after round 2. It must stay at
            // one entry through rounds 3 and 4, which proves the prompt does not return.
            Assert.Equal(round >= 2 ? [EPanelAnimation.ZoomOut] : [], _rateUsShown);
            // The prompt lies over the other screens and has to be dismissed before the next round
            // can be tapped through.
            if (IsShowing("RateUsPanel"))
            {
                Tap("RateUsPanel", "Plate/No");
            }
        }

        Assert.Equal(1, Preferences.GetInt("Game.ShowRateUs", 0));
    }

    [Fact]
    public void APlayAgainThatCannotDealARoundStaysAndSaysWhy()
    {
        var messages = new List<string>();
        MessageSystem.StartListening<string>(GameKeyEvent.Panel.SHOW_MESSAGE, messages.Add);
        StartRound(Names(3));
        EveryoneAnswers();
        Tap(ANSWERS, "StartRound");
        Tap(DISCUSSION, "Body/FindImposter");
        // Changed after the first round was dealt, so that round stands while the next one, three
        // imposters among three players, is refused.
        Settings.ImposterCount = 3;

        Tap(DISCUSSION, "Body/PlayAgain");

        Assert.Equal(["Message.RoundRefused.Imposters"], messages);
        Assert.True(IsShowing(DISCUSSION));
        Assert.False(IsShowing(ROOM));
        // One start event in total shows that the refused attempt logged none.
        Assert.Single(LevelEvents("level_start"));
        Assert.Empty(_rateUsShown);
    }
}
