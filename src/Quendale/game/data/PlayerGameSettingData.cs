using Engine.Platform;
using Game.Enum;

namespace Game.Script.GameData;

/// <summary>
/// The data module of the saved game settings: loads the record when built and rewrites the
/// whole record after every setter, also when the value is unchanged. The player list it hands
/// out is the record's own list, so in-place changes reach storage with the next save.
/// </summary>
public sealed class PlayerGameSettingData
{
    public const string DEFAULT_PLAYER_NAME = "Player {0}";

    /// <summary>The longest player name a player can type.</summary>
    public const int PLAYER_NAME_LIMIT = 24;

    private GameSettingData _gameSettingData = new();

    public PlayerGameSettingData() => Load();

    public List<string> ListPlayer
    {
        get => _gameSettingData.listPlayers ??= DefaultPlayers();
        set => Set(() => _gameSettingData.listPlayers = value);
    }

    public int ImposterCount
    {
        get => _gameSettingData.imposterCount;
        set => Set(() => _gameSettingData.imposterCount = value);
    }

    public bool IsShowImpoterCount
    {
        get => _gameSettingData.isShowImposterCount;
        set => Set(() => _gameSettingData.isShowImposterCount = value);
    }

    public bool IsRandomImposterNumber
    {
        get => _gameSettingData.isRandomImposterNumber;
        set => Set(() => _gameSettingData.isRandomImposterNumber = value);
    }

    public float TimeLimit
    {
        get => _gameSettingData.timeLimit;
        set => Set(() => _gameSettingData.timeLimit = value);
    }

    public bool IsUseTimeLimit
    {
        get => _gameSettingData.isUseTimeLimit;
        set => Set(() => _gameSettingData.isUseTimeLimit = value);
    }

    public EGameMode GameMode
    {
        get => _gameSettingData.mode;
        set => Set(() => _gameSettingData.mode = value);
    }

    public bool IsShowCategoryName
    {
        get => _gameSettingData.isShowCategoryName;
        set => Set(() => _gameSettingData.isShowCategoryName = value);
    }

    public bool IsShowHintToImposter
    {
        get => _gameSettingData.isShowHintToImposter;
        set => Set(() => _gameSettingData.isShowHintToImposter = value);
    }

    /// <summary>Lets the settings repair at start change the record; saves once when it reports a change.</summary>
    internal void Update(Func<GameSettingData, bool> change)
    {
        if (change(_gameSettingData))
        {
            Save();
        }
    }

    internal static GameSettingData Defaults() => new()
    {
        listPlayers = DefaultPlayers(),
        imposterCount = 1,
        timeLimit = 2.0f,
        mode = EGameMode.WordGame,
    };

    private static List<string> DefaultPlayers() => ["Player 1", "Player 2", "Player 3"];

    private void Set(Action store)
    {
        store();
        Save();
    }

    private void Load()
    {
        var record = SavedRecord.Read<GameSettingData>(GameKeyUtils.PLAYER_GAME_SETTINGS_DATA);
        if (record == null)
        {
            record = Defaults();
        }
        else if (record.listPlayers == null)
        {
            record.listPlayers = DefaultPlayers();
            Log.Warning($"{GameKeyUtils.PLAYER_GAME_SETTINGS_DATA}: the saved record had no player list; the default players are used.");
        }
        else
        {
            CutLongNames(record.listPlayers);
        }

        _gameSettingData = record;
        Save();
    }

    /// <summary>Cuts names longer than a player can type to the limit, with one warning naming the seats.</summary>
    private static void CutLongNames(List<string> players)
    {
        var cut = new List<string>();
        for (var i = 0; i < players.Count; i++)
        {
            if (players[i] is { Length: > PLAYER_NAME_LIMIT } name)
            {
                players[i] = StoredText.Cut(name, PLAYER_NAME_LIMIT);
                cut.Add($"player {i + 1} ({name.Length} characters)");
            }
        }

        if (cut.Count > 0)
        {
            Log.Warning($"{GameKeyUtils.PLAYER_GAME_SETTINGS_DATA}: names longer than {PLAYER_NAME_LIMIT} characters were cut to {PLAYER_NAME_LIMIT}: {string.Join(", ", cut)}.");
        }
    }

    private void Save() => SavedRecord.Write(GameKeyUtils.PLAYER_GAME_SETTINGS_DATA, _gameSettingData);
}
