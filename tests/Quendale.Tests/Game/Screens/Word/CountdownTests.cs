/*
 * Drives the countdown through its whole life: start, pause, resume, early end and leaving the
 * screen. ShowVote brings up the vote screen without passing the cards, and the tests then move
 * simulated time with Runtime.Run in steps of 0.1 seconds and read the clock's label. No test
 * waits in real time.
 */
using Game.Enum;
using Game.Script;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Word;

/// <summary>The round countdown as the vote screen shows it.</summary>
public sealed class CountdownTests : WordScreenTest
{
    private TimeLimitControl Widget => Vote._timeLimitControl!;

    private string Time => LabelText($"Canvas/Screens/{VOTE}/Root/{COUNTDOWN}/Clock/Time");

    [Theory]
    [InlineData(2f, "02:00", "01:59")]
    [InlineData(1.5f, "01:30", "01:29")]
    [InlineData(10f, "10:00", "09:59")]
    public void TheCountdownStartsAtTheFullLimitAndCountsDown(float minutes, string start, string afterAFrame)
    {
        ShowVote(minutes);
        Assert.Equal(start, Time);
        // The clock drops fractions of a second, so a single frame is enough to turn 02:00 into
        // 01:59.
        Ui.Frames(1);
        Assert.Equal(afterAFrame, Time);
    }

    [Fact]
    public void APausedCountdownResumesFromWhereItStopped()
    {
        ShowVote(2f);
        Runtime.Run(30, 0.1);
        Assert.Equal("01:30", Time);
        Tap(VOTE, COUNTDOWN + "/Controls/PauseSlot/Running/Pause", 0.1);
        var paused = Time;
        Runtime.Run(20, 0.1);
        Assert.Equal(paused, Time);
        Assert.True(Widget.HasCountdown);
        Tap(VOTE, COUNTDOWN + "/Controls/PauseSlot/Paused/Resume", 0);
        Runtime.Run(10, 0.1);
        // Ten seconds have run, but both readings are whole seconds, so the difference may show as
        // 11.
        Assert.InRange(Seconds(paused) - Seconds(Time), 10, 11);
    }

    [Fact]
    public void EndingWhilePausedShowsTheFullTimeAndCompletesOnce()
    {
        ShowVote(2f);
        Runtime.Run(5, 0.1);
        Tap(VOTE, COUNTDOWN + "/Controls/PauseSlot/Running/Pause");
        var reveals = 0;
        // The two listeners add different amounts so that one number tells them apart: 1 for each
        // result-screen event, 10 for each completion. A total of exactly 10 means one completion
        // and no such event.
        MessageSystem.StartListening<EPanelAnimation>(GameKeyEvent.Panel.SHOW_WORD_MODE_RESULT, _ => reveals++);
        Widget.AddListener(() => reveals += 10);
        Tap(VOTE, COUNTDOWN + "/Controls/EndRound");
        // Runs well past the two-minute limit, so a countdown still alive behind the hidden widget
        // would complete a second time.
        Runtime.Run(200, 0.1);

        Assert.Equal(10, reveals);
        Assert.Equal("02:00", Time);
        Assert.False(Widget.SceneObject.ActiveSelf);
        Assert.False(Widget.HasCountdown);
    }

    [Fact]
    public void LeavingTheScreenStopsTheCountdownAndTheNextShowStartsAfresh()
    {
        ShowVote(2f);
        Runtime.Run(40, 0.1);
        Tap(VOTE, "Header/Back");
        Assert.False(Widget.HasCountdown);
        // With the 40 seconds before leaving, this passes the 120-second limit; a countdown left
        // running would have logged its finish.
        Runtime.Run(120, 0.1);
        Assert.DoesNotContain("Finish Countdown", Logs.Messages(Engine.Platform.ELogLevel.Info));

        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_VOTE_PHASE, EPanelAnimation.MoveLeft);
        Assert.Equal("02:00", Time);
        Assert.True(Widget.IsRunning);
    }

    /// <summary>
    /// Expects two digits, a separator and the seconds: "01:30" gives 1 * 60 + 30 = 90.
    /// </summary>
    private static int Seconds(string time) => int.Parse(time[..2], System.Globalization.CultureInfo.InvariantCulture) * 60 + int.Parse(time[3..], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs no frame after the event, so callers can still read the untouched full limit. The
    /// settings are written before the screen is shown.
    /// </summary>
    private void ShowVote(float minutes)
    {
        SetPlayers(4);
        Settings.IsUsingTimeLimit = true;
        Settings.TimeLimit = minutes;
        Assert.True(Round.PlayRandomPack());
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_VOTE_PHASE, EPanelAnimation.MoveLeft);
    }
}
