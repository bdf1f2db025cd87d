/*
 * Covers the settings controller from three sides: the imposter count it recommends, the repair of
 * stored settings at creation, and the saving of each change. Stored JSON has to be in Preferences
 * before the controller is created, because that is when it is read and repaired. The number of
 * writes to the settings key tells a repaired start from a plain one.
 */
using Engine.Storage;
using Game.Enum;
using Game.Script;
using Game.Script.GameData;

namespace Quendale.Tests.Game;

public sealed class GameSettingControllerTests : GameTest
{
    private const string SETTINGS = GameKeyUtils.PLAYER_GAME_SETTINGS_DATA;

    public static TheoryData<int, int> Recommended()
    {
        var data = new TheoryData<int, int>();
        // Indexed by players minus 3. Three to seven players give 1, then the count rises by one
        // for every two players: 8 and 9 give 2, 10 and 11 give 3, up to 8 for 20 players.
        int[] table = [1, 1, 1, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8];
        for (var players = 3; players <= 20; players++)
        {
            data.Add(players, table[players - 3]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Recommended))]
    public void TheRecommendedImposterCountFollowsThePlayerCount(int players, int recommended)
    {
        var settings = Place(new GameSettingController());
        settings.Players.Clear();
        settings.Players.AddRange(Enumerable.Range(1, players).Select(i => $"P{i}"));

        Assert.Equal(recommended, settings.RecommentImposterCount);
        Assert.InRange(recommended, 1, players - 1);
    }

    /// <summary>
    /// Short lists are filled to three with the lowest free "Player n", so Player 1 and Player 3
    /// gain Player 2. A null name is replaced in place, and 22 names are cut to 20. Imposters are
    /// held between 1 and players minus 1, so 30 becomes 19. Times of 0, 11 and -1 become 2, while
    /// 10 is kept. An unknown mode becomes WordGame.
    /// </summary>
    public static TheoryData<string, string[], int, float, EGameMode> OutOfRange => new()
    {
        { """{"listPlayers":["Ann"],"imposterCount":3,"timeLimit":2.0,"mode":0}""", ["Ann", "Player 1", "Player 2"], 2, 2f, EGameMode.WordGame },
        { """{"listPlayers":["Player 1","Player 3"],"imposterCount":0,"timeLimit":0.0,"mode":1}""", ["Player 1", "Player 3", "Player 2"], 1, 2f, EGameMode.QuestionGame },
        {
            """{"listPlayers":["A","B","C","D","E","F","G","H","I","J","K","L","M","N","O","P","Q","R","S","T","U","V"],"imposterCount":30,"timeLimit":11.0,"mode":5}""",
            ["A", "B", "C", "D", "E", "F", "G", "H", "I", "J", "K", "L", "M", "N", "O", "P", "Q", "R", "S", "T"], 19, 2f, EGameMode.WordGame
        },
        { """{"listPlayers":[],"imposterCount":1,"timeLimit":-1.0,"mode":-1}""", ["Player 1", "Player 2", "Player 3"], 1, 2f, EGameMode.WordGame },
        { """{"listPlayers":["Ann",null,"Cy"],"imposterCount":1,"timeLimit":10.0,"mode":1}""", ["Ann", "Player 1", "Cy"], 1, 10f, EGameMode.QuestionGame },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void SettingsOutOfRangeAreRepairedAndSavedOnceAtCreation(string stored, string[] players, int imposters, float minutes, EGameMode mode)
    {
        Preferences.SetString(SETTINGS, stored);

        var settings = Place(new GameSettingController());

        Assert.Equal(players, settings.Players);
        Assert.Equal(imposters, settings.ImposterCount);
        Assert.Equal(minutes, settings.TimeLimit);
        Assert.Equal(mode, settings.Mode);
        Assert.Equal(3, Store.WritesOf(SETTINGS));
        Assert.Single(Warnings, w => w.StartsWith(SETTINGS + ": the saved settings were repaired", StringComparison.Ordinal));
        // The controller and the data module share one list, so repairs and edits to Players reach
        // what is saved next.
        Assert.Same(settings.Players, DataPlayer.GetModule<PlayerGameSettingData>().ListPlayer);
    }

    [Fact]
    public void SettingsInRangeAreNotRewrittenAtCreation()
    {
        Preferences.SetString(SETTINGS, """{"listPlayers":["A","B","C","D"],"imposterCount":3,"timeLimit":1.0,"mode":1}""");

        Place(new GameSettingController());

        // Two writes are the count when nothing needs repair; the repair test expects three, so a
        // repair costs exactly one more.
        Assert.Equal(2, Store.WritesOf(SETTINGS));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void EverySettingIsWrittenThroughAndReadBackAfterARestart()
    {
        var settings = Place(new GameSettingController());
        settings.ImposterCount = 1;
        settings.IsShowImposterCount = true;
        settings.IsRandomImposterCount = true;
        settings.TimeLimit = 5f;
        settings.IsUsingTimeLimit = true;
        settings.Mode = EGameMode.QuestionGame;
        settings.IsShowCategory = true;
        settings.Players[0] = "Renamed";
        settings.IsShowHintToImposter = true;
        // Editing the list does not save by itself. "Renamed" is stored by the
        // IsShowHintToImposter setter that follows it, but this name has no later save and is
        // lost, so Player 2 comes back.
        settings.Players[1] = "Renamed after the last save";
        var writes = Store.WritesOf(SETTINGS);

        FrameworkState.ResetForTests();
        var restarted = Place(new GameSettingController());

        // One write at creation and one for each of the eight property setters.
        Assert.Equal(1 + 8, writes);
        Assert.Equal(["Renamed", "Player 2", "Player 3"], restarted.Players);
        Assert.True(restarted.IsShowImposterCount && restarted.IsRandomImposterCount && restarted.IsUsingTimeLimit);
        Assert.True(restarted.IsShowCategory && restarted.IsShowHintToImposter);
        Assert.Equal(5f, restarted.TimeLimit);
        Assert.Equal(EGameMode.QuestionGame, restarted.Mode);
    }
}
