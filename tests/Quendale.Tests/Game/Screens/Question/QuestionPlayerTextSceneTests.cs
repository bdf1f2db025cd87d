/*
 * Feeds markup, emoji, accents and blank text through the name and answer fields, and checks both
 * what the screens draw and what the round stores. The tests open a turn, reveal the question and
 * type through the interface, then compare with Round.PlayerAnswer. They also fix the rules of the
 * input: when Submit shows, how long an answer may be, and that an answered tile stays shut.
 */
using Engine.Input;
using Engine.UI.Controls;
using Game.Script.Panel;

namespace Quendale.Tests.Game.Screens.Question;

/// <summary>Names and answers are player text: shown exactly as typed wherever they appear, never read as markup.</summary>
public sealed class QuestionPlayerTextSceneTests : QuestionSceneTest
{
    private const string INPUT = "Canvas/Screens/" + TURN + "/Root/Card/Answer/AnswerInput";

    [Fact]
    public void NamesAndAnswersShowExactlyAsTyped()
    {
        string[] names = ["<color=red>Zed</color>", "Ana & Bo", "😀 Joy"];
        StartRound(names);
        Assert.True(Ui.IsTextVisible("<color=red>Zed</color>"));
        Assert.True(Ui.IsTextVisible("😀"), "the initial of a name that starts with an emoji is the whole emoji");

        // The last answer is two spaces. It can be submitted, and the comparison with the stored
        // answers shows that it is not trimmed.
        string[] answers = ["<b>bold</b> & <size=200>big", "Ça va? Güzel! 你好", "  "];
        for (var i = 0; i < 3; i++)
        {
            OpenTurn(i);
            Assert.True(Ui.IsTextVisible($"Only {names[i]} may look!"));
            Reveal();
            Type(answers[i]);
            Submit();
        }

        Assert.Equal(answers, Enumerable.Range(0, 3).Select(Round.PlayerAnswer));
        Tap(ANSWERS, "StartRound");
        Assert.True(Ui.IsTextVisible(answers[0]));
        Assert.True(Ui.IsTextVisible(names[0]));
    }

    [Fact]
    public void SubmitShowsOnlyWhileTheAnswerHoldsTextAndTheAnswerHasALimit()
    {
        StartRound(Names(3));
        OpenTurn(0);
        Reveal();
        var submit = Ui.Find($"Canvas/Screens/{TURN}/Root/Card/Answer/Submit");
        Assert.False(submit.ActiveSelf);

        Type("ab");
        Assert.True(submit.ActiveSelf);
        // One Backspace for each letter of "ab": an emptied field must hide Submit again.
        Ui.Press(EKey.Backspace);
        Ui.Press(EKey.Backspace);
        Assert.False(submit.ActiveSelf);
        // A single space already counts as text and brings Submit back.
        Ui.Type(" ");
        Assert.True(submit.ActiveSelf);

        // The field holds one space already, so 500 more characters overrun the limit. The excess
        // is dropped and the text ends up exactly at the limit, as one space and limit minus one
        // x.
        Ui.Type(new string('x', 500));
        Assert.Equal(QuestionForPlayerPanel.ANSWER_CHARACTER_LIMIT, Ui.Get<InputField>(INPUT).Text.Length);

        // Enter sends the answer like the Submit button.
        Ui.Press(EKey.Enter);
        Settle();
        Assert.True(Round.IsPlayerAnswered(0));
        Assert.Equal(" " + new string('x', QuestionForPlayerPanel.ANSWER_CHARACTER_LIMIT - 1), Round.PlayerAnswer(0));
        Assert.True(IsShowing(ROOM));
    }

    [Fact]
    public void AnAnsweredTileNoLongerOpens()
    {
        StartRound(Names(3));
        Answer(1, "done");

        var tile = TileOf(1);
        Assert.False(tile.GetComponent<Button>()!.Interactable);
        Assert.True(Ui.IsTextVisible("Answered"));
        // A plain tap on the tile, as the test expects no turn to open. The room must still be
        // there once the screens have settled.
        Ui.Tap(tile);
        Settle();
        Assert.True(IsShowing(ROOM));
        Assert.False(IsShowing(TURN));
    }
}
