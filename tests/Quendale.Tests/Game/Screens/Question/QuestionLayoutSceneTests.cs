/*
 * Walks through a question round and measures its texts on each screen, then tests line breaks in
 * French questions on the real question card. The language is set before the round starts, and the
 * layout is checked after each step, since a reveal, typed text or an answer changes what is
 * drawn. The French test puts each matching question from the content packs into the card's label
 * and reads the lines it breaks into.
 */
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
        // One long name among short ones tests the places where a name has little room.
        names[0] = "Bartholomew-Maximilian";
        // Integer division gives 1 imposter for 3 players, 3 for 8 and 6 for 20.
        StartRound(names, imposters: players / 4 + 1);
        AssertTextsFitAndDoNotOverlap();

        for (var i = 0; i < players; i++)
        {
            OpenTurn(i);
            AssertTextsFitAndDoNotOverlap();
            Reveal();
            AssertTextsFitAndDoNotOverlap();
            // The first answer is 19 characters repeated ten times, 190 in all, so long text is
            // measured in the input and later in the answer row.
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
        // Each row is scrolled into view before the check, so the ones that start below the
        // visible part are measured too.
        foreach (var row in Rows)
        {
            ScrollToRow(row);
            AssertTextsFitAndDoNotOverlap();
        }
    }

    /// <summary>French puts a no-break space before "?": on the card the mark stays with its last word.</summary>
    [Fact]
    public void NoFrenchQuestionLeavesItsMarkAloneOnTheCard()
    {
        LocalizationController.Instance!.SetLocalLanguage("fr");
        StartRound(Names(3));
        OpenTurn(0);
        Reveal();
        var label = ScreenObject(TURN).GetComponentInChildren<global::Game.Script.Panel.QuestionForPlayerPanel>()!._textQuestion!;
        // The first two lines of each pack file are skipped, and the question is taken from the
        // fourth column. The filter keeps those with a no-break space before the mark, which the
        // label must not split.
        var questions = Directory.GetFiles(Path.Combine(Engine.Platform.Application.ContentPath, "packs", "question"), "*.csv")
            .SelectMany(path => File.ReadAllLines(path).Skip(2).Select(row => row.Split(',')[3]))
            .Where(q => q.EndsWith("\u00A0?", StringComparison.Ordinal))
            .ToList();

        // Guards against an empty pass: if the files or the column changed, the loop would have
        // nothing to test and still succeed.
        Assert.True(questions.Count > 100, $"only {questions.Count} French questions end in a no-break space and \"?\"");
        var alone = new List<string>();
        foreach (var question in questions)
        {
            label.Text = question;
            var lines = label.GetLayout().Lines;
            // Trim also removes a no-break space, so a last line holding that space and the mark
            // shrinks to one character and is caught below. A question on a single line cannot
            // strand its mark.
            var last = question[lines[^1].Start..lines[^1].End].Trim();
            if (lines.Count > 1 && last.Length <= 1)
            {
                alone.Add(question);
            }
        }

        Assert.Empty(alone);
    }
}
