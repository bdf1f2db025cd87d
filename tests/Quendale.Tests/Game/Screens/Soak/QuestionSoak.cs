using Quendale.Tests.Game.Screens.Question;

namespace Quendale.Tests.Game.Screens.Soak;

/// <summary>
/// Question rounds in sessions of four: the group starts a Question round, every player opens
/// their tile, reveals, types an answer of their own and submits, the discussion lists the
/// answers (ending the countdown early in every third session) and the imposters are found; Play
/// again three times, then Back to the game setting. Player counts run from 3 to 10.
/// </summary>
public sealed class QuestionSoak : QuestionSceneTest, ISoakGame
{
    private const int SESSION = 4;

    private float? _timeLimit;

    public QuestionSoak(string dataFolder, int seed)
        : base(seed, SoakRun.ProgramStore(dataFolder), dataFolder: dataFolder)
    {
        SoakRun.SaveAtFrameEnd(Runtime);

        // A capture held over a whole soak would itself be the leak; the soak checks each round's own lines.
        Scope.LogLines.Dispose();
    }

    public void PlayRound(int round)
    {
        var session = round / SESSION;
        if (round % SESSION == 0)
        {
            var players = 3 + session % 8;
            _timeLimit = session % 3 == 2 ? 1f : null;
            StartRound(Names(players), players >= 6 ? 2 : 1, _timeLimit);
        }

        for (var i = 0; i < Settings.Players.Count; i++)
        {
            Answer(i, $"Round {round}, {Settings.Players[i]} says {i * 7 + round % 13}");
        }

        Assert.True(IsShowing(ANSWERS));
        Tap(ANSWERS, "StartRound");
        if (_timeLimit != null)
        {
            Tap(DISCUSSION, "Body/TimeLimitControl/Controls/EndRound");
        }

        Tap(DISCUSSION, "Body/FindImposter");
        if (round % SESSION == SESSION - 1)
        {
            Tap(DISCUSSION, "Header/Back");
            Assert.True(IsShowing(GAME_SETTING));
        }
        else
        {
            Tap(DISCUSSION, "Body/PlayAgain");
            Assert.True(IsShowing(ROOM));
        }

        if (IsShowing("RateUsPanel"))
        {
            Tap("RateUsPanel", "Plate/No");
        }
    }
}
