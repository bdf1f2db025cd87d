using Quendale.Tests.Game.Screens.Word;

namespace Quendale.Tests.Game.Screens.Soak;

/// <summary>
/// Word rounds in sessions of four: the group sets up and taps Start, every player sees the
/// card, the vote (with the countdown ended early in every other session) and the reveal, Play
/// again three times, then Close back to the game setting. The group and the switches change from
/// one session to the next, so every player count from 3 to 10 comes round.
/// </summary>
public sealed class WordSoak : WordScreenTest, ISoakGame
{
    private const int SESSION = 4;

    public WordSoak(string dataFolder, int seed)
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
            SetPlayers(players);
            Settings.ImposterCount = players >= 6 ? 2 : 1;
            Settings.IsShowCategory = session % 2 == 0;
            Settings.IsShowHintToImposter = session % 3 != 0;
            Settings.IsUsingTimeLimit = session % 2 == 1;
            Settings.TimeLimit = 1f;
            StartRound();
        }

        PlayToResult();
        if (round % SESSION == SESSION - 1)
        {
            Tap(RESULT, "Header/Close");
            Assert.True(IsShowing(GAME_SETTING));
        }
        else
        {
            Tap(RESULT, "PlayAgain");
            Assert.True(IsShowing(CARD));
        }

        if (IsShowing(RATE_US))
        {
            Tap(RATE_US, "Plate/No");
        }
    }
}
