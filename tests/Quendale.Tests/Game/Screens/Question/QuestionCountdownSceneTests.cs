/*
 * Plays rounds up to the discussion and checks which controls its body shows with and without a
 * time limit. ToTheDiscussion does the shared setup, Shows reads the state of one control, and
 * Runtime.Run moves the countdown on. With a limit, FindImposter stays hidden until the time is up
 * or the round is ended by hand.
 */
namespace Quendale.Tests.Game.Screens.Question;

/// <summary>The discussion with and without the round countdown.</summary>
public sealed class QuestionCountdownSceneTests : QuestionSceneTest
{
    private const string BODY = "Canvas/Screens/" + DISCUSSION + "/Root/Body";

    /// <summary>
    /// ActiveInHierarchy also reports a control as hidden when a parent is inactive.
    /// </summary>
    private bool Shows(string part) => Ui.Find($"{BODY}/{part}").ActiveInHierarchy;

    private void ToTheDiscussion(float? timeLimitMinutes)
    {
        StartRound(Names(4), timeLimitMinutes: timeLimitMinutes);
        EveryoneAnswers();
        Tap(ANSWERS, "StartRound");
    }

    [Fact]
    public void WithoutATimeLimitTheImpostersCanBeFoundAtOnce()
    {
        ToTheDiscussion(null);

        Assert.True(Shows("FindImposter"));
        Assert.False(Shows("TimeLimitControl"));
        Assert.False(Shows("PlayAgain"));
        AssertTextsFitAndDoNotOverlap();
    }

    [Theory]
    [InlineData("time up")]
    [InlineData("end round")]
    public void WithATimeLimitFindImposterWaitsForTheCountdown(string ending)
    {
        ToTheDiscussion(1.5f);

        Assert.True(Shows("TimeLimitControl"));
        Assert.False(Shows("FindImposter"));
        // 1.5 minutes are 90 seconds, and the steps that open the screen use up part of the first
        // one, hence 01:29. Thirty seconds later it reads 00:59.
        Assert.True(Ui.IsTextVisible("01:29"));
        AssertTextsFitAndDoNotOverlap();
        Runtime.Run(30, 0.1);
        Assert.True(Ui.IsTextVisible("00:59"));
        Assert.False(Shows("FindImposter"));

        if (ending == "time up")
        {
            // 61 seconds are more than the 59 or so that are left, so the countdown surely ends.
            Runtime.Run(61, 0.1);
            Assert.Contains("Finish Countdown", Logs.Messages(Engine.Platform.ELogLevel.Info));
        }
        else
        {
            Tap(DISCUSSION, "Body/TimeLimitControl/Controls/EndRound");
        }

        Assert.True(Shows("FindImposter"));
        Assert.False(Shows("TimeLimitControl"));
        // The end of the countdown just unlocks the button; the level end is logged by the
        // FindImposter tap.
        Assert.Empty(LevelEvents("level_end"));

        Tap(DISCUSSION, "Body/FindImposter");
        Assert.True(Shows("PlayAgain"));
        Assert.Single(LevelEvents("level_end"));
    }

    [Fact]
    public void LeavingWhileTheCountdownRunsStopsItAndTheNextVisitStartsAfresh()
    {
        ToTheDiscussion(2f);
        Runtime.Run(20, 0.1);
        Tap(DISCUSSION, "Header/Back");
        // About 100 seconds were left on leaving, so a countdown still running would finish within
        // these 200 and log its message.
        Runtime.Run(200, 0.5);
        Assert.DoesNotContain("Finish Countdown", Logs.Messages(Engine.Platform.ELogLevel.Info));

        StartRound(Names(4), timeLimitMinutes: 2f);
        EveryoneAnswers();
        Tap(ANSWERS, "StartRound");
        Assert.True(Shows("TimeLimitControl"));
        Assert.True(Ui.IsTextVisible("01:59"));
    }
}
