using Engine.Platform;
using Modules.MasterControl;

namespace Quendale.Tests.Game.Screens.Question;

/// <summary>
/// Play again on the discussion screen asks for a break ad only once the next round has
/// started; a refused one shows its message with no ad.
/// </summary>
public sealed class QuestionPlayAgainAdTests : QuestionSceneTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_break_ad_is_asked_for_after_the_next_round_starts_and_never_for_a_refused_one(bool refused)
    {
        StartRound(Names(3));
        EveryoneAnswers();
        Tap(ANSWERS, "StartRound");
        Tap(DISCUSSION, "Body/FindImposter");
        Assert.True(MasterControl.Instance!.adsController!.IsInitialized);
        if (refused)
        {
            Settings.ImposterCount = 3;
        }

        Tap(DISCUSSION, "Body/PlayAgain");

        Assert.Equal(!refused, IsShowing(ROOM));
        Assert.Equal(refused, IsShowing("MessagePanel"));
        Assert.Equal(refused ? [] : [AD_REQUEST + "2, level start-3"], AdRequests);
    }
}
