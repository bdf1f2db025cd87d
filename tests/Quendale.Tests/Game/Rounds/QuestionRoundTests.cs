/*
 * Tests how a question round is set up, answered and refused. SetupGame draws a pack, a question
 * pair, a coin and a seat shuffle in that order, and the tests either script those draws or fix
 * the seed. A successful setup clears earlier answers, shows the reveal screen and reports a level
 * start. A refused one must leave all of that as it was.
 */
using Engine.Core;
using Game.Script.GameData;
using Game.Script.QuestionMode;
using Sdk.Analytics;

namespace Quendale.Tests.Game;

public sealed class QuestionRoundTests : RoundTest
{
    [Theory]
    [InlineData(0, "What do you eat for breakfast?", "What do you eat at midnight?")]
    [InlineData(1, "What do you eat at midnight?", "What do you eat for breakfast?")]
    public void TheCoinDecidesWhichQuestionOfThePairTheCrewGets(int coin, string crew, string imposters)
    {
        SetPlayers("Ann", "Bo", "Cy");
        SelectQuestionPacks(0);
        // selection 0, pair 1 (entry 0 is the title), the coin, then the shuffle 0↔2, 1, 2
        var draws = new ScriptedDraws([0, 1, coin, 2, 1, 2]);
        GameRandom.Source = draws;

        Assert.True(Question.SetupGame());

        // The lower bound of 1 skips the title at entry 0, and the upper bound is exclusive, so
        // the draw is between the two real pairs.
        Assert.Equal((1, 3), draws.IntRequests[1]);
        Assert.Equal((crew, imposters), (Question.HumanQuestion, Question.ImposterQuestion));
        // The single imposter sits in seat 0 before the shuffle. The first swap exchanges seats 0
        // and 2 and the others swap a seat with itself, which leaves the imposter last.
        Assert.Equal([true, true, false], Question.Humans);
        Assert.Equal([crew, crew, imposters], Enumerable.Range(0, 3).Select(Question.Question));
        Assert.Equal(1, RevealQuestionShown);
        Assert.Equal(["level:Long=1", "level_mode:String=QuestionGame", "pack:String=0"], LevelStarts.Single().Parameters.Select(p => p.ToString()));
    }

    [Fact]
    public void EveryPlayerGetsAnEmptyAnswerSlotAndOnlySubmittedAnswersCount()
    {
        SetPlayers(5);
        Settings.ImposterCount = 2;
        GameRandom.Seed(5);

        Assert.True(Question.SetupGame());
        Assert.Equal(0, Question.NumberPlayerAnswered);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Null(Question.PlayerAnswer(i)));

        // The answered flag decides, not the text: an empty answer that was submitted counts, and
        // typed text that was not submitted does not. Seats 1 and 3 make two.
        Question.SetPlayerAnswer(1, new PlayerAnswer { answered = true, content = "" });
        Question.SetPlayerAnswer(3, new PlayerAnswer { answered = true, content = "Toast" });
        Question.SetPlayerAnswer(4, new PlayerAnswer { answered = false, content = "typed, not sent" });

        Assert.Equal(2, Question.NumberPlayerAnswered);
        Assert.Equal(("Toast", true, false), (Question.PlayerAnswer(3), Question.IsPlayerAnswered(1), Question.IsPlayerAnswered(4)));
        Assert.Equal(2, Question.Humans.Count(human => !human));

        Assert.True(Question.SetupGame());
        Assert.Equal(0, Question.NumberPlayerAnswered);
    }

    [Fact]
    public void TheTitleRowIsNeverAQuestion()
    {
        SelectQuestionPacks(0, 1);
        GameRandom.Seed(9);
        var asked = new HashSet<string>();
        for (var i = 0; i < 300; i++)
        {
            Question.SetupGame();
            asked.Add(Question.HumanQuestion);
            asked.Add(Question.ImposterQuestion);
        }

        Assert.DoesNotContain(asked, q => q.StartsWith("Habits", StringComparison.Ordinal) || q.StartsWith("Broken", StringComparison.Ordinal));
        // Habits has two pairs, which give four texts. In Broken, k2 has no partner in the second
        // table and k3 repeats the first-table question of k1, so two pairs and four more texts
        // remain. The coin lets either side of a pair reach the crew, so both are collected.
        Assert.Equal(8, asked.Count);
    }

    [Theory]
    [InlineData("too many imposters", "GAME ERROR: IMPOSTER (4) COUNT >= PLAYER (4) COUNT")]
    [InlineData("title-only pack", "GAME ERROR: PACK 'Empty' HAS NO ENTRY TO DRAW")]
    [InlineData("no pack list", "GAME ERROR: NO QUESTION PACK FOR THE ROUND")]
    public void ARefusedRoundLogsItsErrorAndChangesNothing(string refusal, string error)
    {
        SetPlayers(4);
        GameRandom.Seed(2);
        // A good round is played first, so there are questions, seats and an answer that the
        // refused setup could overwrite.
        Assert.True(Question.SetupGame());
        Question.SetPlayerAnswer(0, new PlayerAnswer { answered = true, content = "kept" });
        var before = (Question.HumanQuestion, Question.ImposterQuestion, Question.NumberImposter, Question.NumberPlayerAnswered,
            string.Join(",", Question.Humans), Question.QuestionsFinal.Count);
        var level = Hub.LevelPlay;
        // Stepping before the count is read puts events still pending from the first round into
        // the baseline.
        Scope.Runtime.Step();
        var sent = AnalyticsSdk.Events.Count;

        switch (refusal)
        {
            case "too many imposters":
                Settings.ImposterCount = 4;
                break;
            case "title-only pack":
                // Both tables hold only a title row, so the pack exists but has nothing left once
                // the title is skipped.
                Categories._questionPacks = [CategoryPackCatalog.Make(0, "Empty", PackTable.FromText("a", FixturePacks.TITLE_ONLY), PackTable.FromText("b", FixturePacks.TITLE_ONLY))];
                SelectQuestionPacks(0);
                break;
            default:
                Categories._questionPacks = [];
                break;
        }

        var started = Question.SetupGame();
        // Time passes before the comparison, so an event or screen that a refused round started
        // with a delay would also be noticed.
        Scope.Runtime.Run(5);

        Assert.False(started);
        Assert.Contains(error, Errors);
        Assert.Equal(before, (Question.HumanQuestion, Question.ImposterQuestion, Question.NumberImposter, Question.NumberPlayerAnswered,
            string.Join(",", Question.Humans), Question.QuestionsFinal.Count));
        // The reveal count of 1 belongs to the first round; the refused one must not add to it or
        // advance the level.
        Assert.Equal((level, 1), (Hub.LevelPlay, RevealQuestionShown));
        Assert.Equal(sent, AnalyticsSdk.Events.Count);
    }
}
