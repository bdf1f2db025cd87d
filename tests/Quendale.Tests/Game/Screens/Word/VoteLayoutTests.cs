using System.Drawing;
using Engine.Localization;
using Game.Enum;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Word;

/// <summary>
/// The vote screen in every language, with few and many players: its rows stack without gaps,
/// the steps end above the foot (the countdown or Reveal), and no text is cut or crowded.
/// </summary>
public sealed class VoteLayoutTests : WordScreenTest
{
    private const string ROOT = "Canvas/Screens/VotePhasePanel/Root";

    public static TheoryData<string, int, bool, bool> Cases()
    {
        var cases = new TheoryData<string, int, bool, bool>();
        foreach (var code in new[] { "en", "it", "fr", "de", "es", "af", "id", "tr", "fil" })
        {
            cases.Add(code, 3, true, true);
            cases.Add(code, 8, false, true);
            cases.Add(code, 20, true, true);
            cases.Add(code, 20, false, false);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_steps_end_above_the_foot_and_a_hidden_row_leaves_no_gap(string code, int players, bool showImposterCount, bool timeLimit)
    {
        Assert.True(LocaleSystem.Current.Select(code));
        // Names as long as a name may be, so the starter line is as wide as it gets.
        SetPlayers([.. Enumerable.Range(1, players).Select(i => $"Alexandrina-Margarethe{i:00}")]);
        Settings.IsShowImposterCount = showImposterCount;
        Settings.IsUsingTimeLimit = timeLimit;
        Assert.True(Round.PlayRandomPack());
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_VOTE_PHASE, EPanelAnimation.MoveLeft);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.HIDE_DRAG_CARD, EPanelAnimation.MoveLeft);
        Runtime.Run(1.5, 0.1);

        var foot = Ui.ScreenRect(timeLimit ? $"{ROOT}/{COUNTDOWN}" : $"{ROOT}/Reveal");
        Assert.True(Ui.Find(timeLimit ? $"{ROOT}/{COUNTDOWN}" : $"{ROOT}/Reveal").ActiveInHierarchy);
        var stack = new List<RectangleF> { Ui.ScreenRect($"{ROOT}/Starter") };
        if (showImposterCount)
        {
            stack.Add(Ui.ScreenRect($"{ROOT}/ImposterCount"));
        }

        stack.AddRange(Enumerable.Range(1, 3).Select(i => Ui.ScreenRect($"{ROOT}/Steps/Slot{i}")));
        for (var i = 1; i < stack.Count; i++)
        {
            var gap = stack[i].Top - stack[i - 1].Bottom;
            Assert.InRange(gap, 0, Quendale.Scene.Theme.GAP + 0.5f);
        }

        Assert.True(stack[^1].Bottom <= foot.Top, $"the last step ends at {stack[^1].Bottom}, below the top of the foot at {foot.Top}");
        Assert.True(stack[0].Top >= Ui.ScreenRect($"{ROOT}/Header").Bottom - 0.5f, $"the first row at {stack[0]} starts under the header");
        AssertTidy($"{code}, {players} players", VOTE);
    }
}
