namespace Quendale.Tests.Game.Screens.Question;

/// <summary>Every screen of the round, in a short and in a long language, with few and with many players: nothing leaves the canvas, no two texts overlap.</summary>
public sealed class QuestionLayoutSceneTests : QuestionSceneTest
{
    [Theory]
    [InlineData("en", 3)]
    [InlineData("de", 8)]
    [InlineData("fil", 20)]
    public void EveryScreenOfTheRoundFitsTheCanvas(string language, int players)
    {
        LocalizationController.Instance!.SetLocalLanguage(language);
        var names = Names(players);
        names[0] = "Bartholomew-Maximilian";
        StartRound(names, imposters: players / 4 + 1);
        AssertTextsFitAndDoNotOverlap();

        for (var i = 0; i < players; i++)
        {
            OpenTurn(i);
            AssertTextsFitAndDoNotOverlap();
            Reveal();
            AssertTextsFitAndDoNotOverlap();
            Type(i == 0 ? string.Concat(Enumerable.Repeat("a very long answer ", 10)) : $"Answer {i + 1}");
            AssertTextsFitAndDoNotOverlap();
            Submit();
            if (i < players - 1)
            {
                AssertTextsFitAndDoNotOverlap();
            }
        }

        AssertTextsFitAndDoNotOverlap();
        Tap(ANSWERS, "StartRound");
        AssertTextsFitAndDoNotOverlap();
        Tap(DISCUSSION, "Body/FindImposter");
        foreach (var row in Rows)
        {
            ScrollToRow(row);
            AssertTextsFitAndDoNotOverlap();
        }
    }
}
