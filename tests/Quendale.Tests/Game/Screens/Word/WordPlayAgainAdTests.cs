using Engine.Platform;
using Game.Script.Panel;
using Modules.MasterControl;

namespace Quendale.Tests.Game.Screens.Word;

/// <summary>
/// Play again asks the hub for a break ad only once the next round has started: the ad policy
/// then counts that round, and a refused Play again shows its message with no ad before it.
/// </summary>
public sealed class WordPlayAgainAdTests : WordScreenTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_break_ad_is_asked_for_after_the_next_round_starts_and_never_for_a_refused_one(bool refused)
    {
        SetPlayers(3);
        StartRound();
        PlayToResult();
        Assert.True(MasterControl.Instance!.adsController!.IsInitialized);
        if (refused)
        {
            Settings.ImposterCount = 3;
        }

        Tap(RESULT, "PlayAgain");

        if (refused)
        {
            Assert.True(IsShowing(MESSAGE));
            Assert.Empty(AdRequests);
        }
        else
        {
            Assert.True(IsShowing(CARD));
            Assert.Equal([AD_REQUEST + "2, level start-3"], AdRequests);
        }
    }
}
