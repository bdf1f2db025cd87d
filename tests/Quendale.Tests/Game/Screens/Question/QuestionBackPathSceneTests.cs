/*
 * Follows the Back button from each screen of a question round and checks where it leads, what the
 * round keeps and which level events are logged. The inherited helpers start rounds, answer and
 * open turns, while the constructor's listener collects each direction in which the game setting
 * screen is shown. Leaving the room ends the round as abandoned, leaving a turn goes to the room
 * or the answers, and leaving the discussion adds no level end.
 */
using Game.Enum;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Question;

public sealed class QuestionBackPathSceneTests : QuestionSceneTest
{
    private readonly List<EPanelAnimation> _gameSettingShown = [];

    public QuestionBackPathSceneTests() =>
        MessageSystem.StartListening<EPanelAnimation>(GameKeyEvent.Panel.SHOW_GAME_SETTING, _gameSettingShown.Add);

    [Fact]
    public void BackFromTheRoomLeavesTheRoundAsAbandoned()
    {
        StartRound(Names(4));
        Answer(2, "Toast");

        Tap(ROOM, "Header/Back");

        Assert.False(IsShowing(ROOM));
        Assert.True(IsShowing(GAME_SETTING));
        // The listener is registered before the round starts, so the first entry comes from
        // setting the round up and the second from Back, with the opposite direction.
        Assert.Equal([EPanelAnimation.MoveLeft, EPanelAnimation.MoveRight], _gameSettingShown);
        var start = Assert.Single(LevelEvents("level_start"));
        var end = Assert.Single(LevelEvents("level_end"));
        // The last described value is taken from the start event, so the end event must carry the
        // same one.
        Assert.Equal(["level:Long=1", "level_mode:String=QuestionGame", "success:String=False", "reason:String=exit_game_setting", Describe(start)[^1]], Describe(end));
    }

    [Theory]
    [InlineData(false, "", false)]
    [InlineData(true, "half an ans", false)]
    [InlineData(true, "", true)]
    public void BackFromATurnKeepsWhatWasSeen(bool revealed, string typed, bool lastPlayer)
    {
        StartRound(Names(3));
        // With two of three players done, player 2 holds the last open turn, and leaving it after
        // the reveal completes the round.
        if (lastPlayer)
        {
            Answer(0, "a");
            Answer(1, "b");
        }

        var player = lastPlayer ? 2 : 1;
        var answeredBefore = Round.NumberPlayerAnswered;
        OpenTurn(player);
        if (revealed)
        {
            Reveal();
            if (typed.Length > 0)
            {
                Type(typed);
            }
        }

        Tap(TURN, "Header/Back");

        Assert.False(IsShowing(TURN));
        // The reveal is what counts as answered. Leaving after it stores the text typed so far,
        // even when empty, while leaving before it keeps the answer null and the count unchanged.
        // For the last player the count goes from 2 to 3.
        Assert.Equal(revealed, Round.IsPlayerAnswered(player));
        Assert.Equal(revealed ? typed : null, Round.PlayerAnswer(player));
        Assert.Equal(answeredBefore + (revealed ? 1 : 0), Round.NumberPlayerAnswered);
        Assert.Equal(lastPlayer, IsShowing(ANSWERS));
        Assert.Equal(!lastPlayer, IsShowing(ROOM));
        if (!revealed)
        {
            // The player's tile is still open to them.
            OpenTurn(player);
            Assert.True(Ui.IsTextVisible($"Answers so far: {answeredBefore} of 3"));
        }
    }

    [Theory]
    [InlineData("Header/Back")]
    [InlineData("StartRound")]
    public void BothButtonsOfTheAnswersScreenLeadToTheDiscussion(string button)
    {
        StartRound(Names(3));
        EveryoneAnswers();

        Tap(ANSWERS, button);

        Assert.True(IsShowing(DISCUSSION));
        Assert.False(IsShowing(ANSWERS));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackFromTheDiscussionLogsNoLevelEnd(bool afterTheReveal)
    {
        StartRound(Names(3));
        EveryoneAnswers();
        Tap(ANSWERS, "StartRound");
        if (afterTheReveal)
        {
            Tap(DISCUSSION, "Body/FindImposter");
        }

        Tap(DISCUSSION, "Header/Back");

        Assert.False(IsShowing(DISCUSSION));
        Assert.True(IsShowing(GAME_SETTING));
        Assert.Equal([EPanelAnimation.MoveLeft, EPanelAnimation.MoveRight], _gameSettingShown);
        // After the reveal the one level end comes from the FindImposter tap, so Back must leave
        // the count at 1, or at 0 without a reveal.
        Assert.Equal(afterTheReveal ? 1 : 0, LevelEvents("level_end").Count());
    }
}
