/*
 * Plays one full question round by taps, from the first turn to the reveal, for a small and a
 * larger group. The two questions are read from the round at the start and then looked for on each
 * screen, so the test knows who may see which. After the discussion it compares the texts of each
 * answer row in order, then checks the logged start and end events.
 */
using Game.Script.QuestionMode;

namespace Quendale.Tests.Game.Screens.Question;

public sealed class QuestionRoundSceneTests : QuestionSceneTest
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(8, 2)]
    public void AWholeRoundIsPlayedThroughByTaps(int players, int imposters)
    {
        StartRound(Names(players), imposters);
        var crew = Round.HumanQuestion;
        var impostersAsked = Round.ImposterQuestion;

        for (var i = 0; i < players; i++)
        {
            OpenTurn(i);
            Assert.True(Ui.IsTextVisible($"P{i + 1}"));
            Assert.True(Ui.IsTextVisible($"Answers so far: {i} of {players}"));
            // Neither question may be visible yet, or the person holding the device could read it
            // before confirming the turn.
            Assert.False(Ui.IsTextVisible(crew) || Ui.IsTextVisible(impostersAsked), "the question shows before the reveal");
            Reveal();
            Assert.True(Ui.IsTextVisible(Round.IsHuman(i) ? crew : impostersAsked));
            Assert.False(Ui.IsTextVisible(Round.IsHuman(i) ? impostersAsked : crew));
            Type($"Answer of P{i + 1}");
            Submit();
            // The last answer skips the room: with 3 players it shows after turns 0 and 1, and
            // after turn 2 the answers screen takes its place.
            Assert.Equal(i < players - 1, IsShowing(ROOM));
        }

        Assert.True(IsShowing(ANSWERS));
        Assert.True(Ui.IsTextVisible(crew));
        Assert.False(Ui.IsTextVisible(impostersAsked));
        Tap(ANSWERS, "StartRound");

        Assert.True(IsShowing(DISCUSSION));
        Assert.True(Ui.IsTextVisible(crew));
        // Counts active rows, since inactive ones can also be in the list.
        Assert.Equal(players, Rows.Count(r => r.SceneObject.ActiveSelf));
        foreach (var row in Rows)
        {
            ScrollToRow(row);
            // Index starts at 0 and the names at 1, so the row with index 2 must show the answer
            // of P3.
            Assert.Contains($"Answer of P{row.Index + 1}", TextsDrawnUnder(row.SceneObject));
        }

        Tap(DISCUSSION, "Body/FindImposter");
        for (var i = 0; i < players; i++)
        {
            var row = Rows[i];
            ScrollToRow(row);
            var drawn = TextsDrawnUnder(row.SceneObject);
            if (Round.IsHuman(i))
            {
                // The exact list proves that a human's row gains nothing from the reveal, while an
                // imposter's row adds the label and the question they were asked.
                Assert.Equal([$"{i + 1}", $"P{i + 1}", $"Answer of P{i + 1}"], drawn);
            }
            else
            {
                Assert.Equal([$"{i + 1}", $"P{i + 1}", "IMPOSTER", $"Answer of P{i + 1}", "Their question was:", impostersAsked], drawn);
            }
        }

        var start = Assert.Single(LevelEvents("level_start"));
        var end = Assert.Single(LevelEvents("level_end"));
        // A round played to its reveal ends with success True and carries no reason entry.
        Assert.Equal(["level:Long=1", "level_mode:String=QuestionGame", "success:String=True", Describe(start)[^1]], Describe(end));
        Assert.Empty(Errors);
    }
}
