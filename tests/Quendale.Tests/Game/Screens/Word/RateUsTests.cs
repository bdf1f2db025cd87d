/*
 * Separates the two ways the rating popup opens: by itself at the end of a round, which happens
 * once and is remembered in the preferences, and by the button in the rules, which leaves that
 * record alone. The constructor's listener collects the animation of every show event, so the
 * tests can count openings from either source. The Yes test swaps the static URL opener for one
 * that records the address and returns a chosen result.
 */
using Engine.Platform;
using Engine.Storage;
using Game.Enum;
using Game.Script;
using Modules.MasterControl;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Word;

public sealed class RateUsTests : WordScreenTest
{
    private readonly List<EPanelAnimation> _prompts = [];

    public RateUsTests() => MessageSystem.StartListening<EPanelAnimation>(GameKeyEvent.Panel.SHOW_RATE_US, _prompts.Add);

    [Theory]
    [InlineData("Header/Close")]
    [InlineData("PlayAgain")]
    public void TheAutomaticPromptOpensAtTheEndOfTheSecondRoundAndNeverAgain(string leaveBy)
    {
        SetPlayers(3);
        StartRound();
        var opened = new List<int>();
        for (var round = 1; round <= 4; round++)
        {
            PlayToResult();
            Tap(RESULT, leaveBy);
            if (IsShowing(RATE_US))
            {
                opened.Add(round);
                // Play again has already dealt the next round, so the card screen is up together
                // with the popup; after Close it is not.
                Assert.Equal(leaveBy == "PlayAgain", IsShowing(CARD));
                Tap(RATE_US, "Plate/No");
                Assert.False(IsShowing(RATE_US));
            }

            // Close leads out of the round, so a new one must be started; after Play again it is
            // already under way.
            if (leaveBy != "PlayAgain")
            {
                StartRound();
            }
        }

        Assert.Equal([2], opened);
        Assert.Equal([EPanelAnimation.ZoomOut], _prompts);
        Assert.Equal(1, Preferences.GetInt(GameController.SHOW_RATE_US_KEY, 0));
    }

    /// <summary>
    /// The opener's result stands for whether the app was left. If the page did not open, the flag
    /// must stay false, or the next app-open ad would be skipped for nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void YesOpensTheStorePageAndSparesTheNextAppOpenAdOnlyWhenTheAppLeft(bool opens, bool showingRate)
    {
        var urls = new List<string>();
        var savedOpener = Application.UrlOpener;
        Application.UrlOpener = url =>
        {
            urls.Add(url);
            return opens;
        };
        try
        {
            MasterControl.IsShowingRate = false;
            MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_RATE_US, EPanelAnimation.ZoomOut);
            Runtime.Run(0.6, 0.1);
            Tap(RATE_US, "Plate/Yes");

            Assert.Equal(["https://play.google.com/store/apps/details?id=" + Application.Identifier], urls);
            Assert.Equal(showingRate, MasterControl.IsShowingRate);
            Assert.False(IsShowing(RATE_US));
        }
        finally
        {
            // The opener and the flag are static and would carry over into later tests, so both
            // are put back even when an assertion fails.
            Application.UrlOpener = savedOpener;
            MasterControl.IsShowingRate = false;
        }
    }

    [Fact]
    public void TheRateButtonOpensThePopupAtAnyTimeWithoutUsingUpThePrompt()
    {
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_HOW_TO_PLAY, EPanelAnimation.MoveLeft);
        Runtime.Run(0.6, 0.1);
        // Two visits show that the button keeps working after the popup has been declined.
        for (var i = 0; i < 2; i++)
        {
            Ui.Scroll($"Canvas/Screens/{HOW_TO_PLAY}/Root/Rules", -40);
            Runtime.Run(1, 0.1);
            Tap(HOW_TO_PLAY, "Rules/Content/RateUs");
            Assert.True(IsShowing(RATE_US));
            Tap(RATE_US, "Plate/No");
        }

        Assert.Equal(2, _prompts.Count);
        Assert.Equal(0, Preferences.GetInt(GameController.SHOW_RATE_US_KEY, 0));
    }
}
