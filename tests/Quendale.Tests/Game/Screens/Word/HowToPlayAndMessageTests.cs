/*
 * Covers two screens outside the round itself: the scrolling rules and the message popup. The
 * rules test scrolls down in small steps, checks the layout at each one, then closes and reopens
 * the screen to see that the scroll position was reset. The popup test raises the message by its
 * event and closes it by its button.
 */
using Game.Enum;
using Game.Script.Panel;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Word;

public sealed class HowToPlayAndMessageTests : WordScreenTest
{
    private const string RULES = $"Canvas/Screens/{HOW_TO_PLAY}/Root/Rules";

    [Fact]
    public void TheRulesOfBothModesScrollAndStartFromTheTopAtEveryVisit()
    {
        Tap(HOME, "HowToPlay");
        Assert.False(IsShowing(HOME));
        Assert.Contains("Word mode", Texts());
        var seen = new HashSet<string>();
        for (var i = 0; i < 30; i++)
        {
            Ui.Scroll(RULES, -3);
            Runtime.Run(0.3, 0.1);
            AssertTidy($"rules after {i + 1} scrolls");
            // Only part of the rules is in view at a time, so the texts are gathered over all the
            // scroll steps.
            seen.UnionWith(Texts());
        }

        Assert.Contains("Question mode", seen);
        Assert.Contains("Enjoying the game? Rate us", seen);
        Assert.True(Ui.Find(RULES + "/Content").Rect.AnchoredPosition.Y > 0);

        Tap(HOW_TO_PLAY, "Header/Close");
        Assert.False(IsShowing(HOW_TO_PLAY));
        Assert.True(IsShowing(HOME));
        Assert.Equal([EPanelAnimation.MoveRight], HomeShows);
        Tap(HOME, "HowToPlay");
        Assert.Equal(0, Ui.Find(RULES + "/Content").Rect.AnchoredPosition.Y);
        Assert.Contains("Word mode", Texts());
    }

    [Fact]
    public void AMessageZoomsInAndOkClosesItAtOnce()
    {
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_MESSAGE, RoundRefusedMessage.WORD_PACK);
        Runtime.Run(0.6, 0.1);
        Assert.Contains("The chosen packs have no words to play. Add words to your pack or choose another pack.", Texts());

        Ui.Tap($"Canvas/Screens/{MESSAGE}/Root/Plate/OK");

        // No time is run after the tap, so a closing animation, or a blocker lifted late, would
        // fail here.
        Assert.False(IsShowing(MESSAGE));
        Assert.False(Ui.Find("Canvas/GameBlockCastPanel/BlockCast").ActiveSelf);
    }
}
