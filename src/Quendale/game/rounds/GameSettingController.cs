/*
 * Keeps the pre-game choices (players, imposters, time limit, mode, display options) in fields
 * that the round controllers read through properties. On Awake the saved record is first repaired,
 * then copied into the fields. From then on a getter answers from its field, while a setter
 * updates both the field and the record, so the two stay equal. Round setup takes the player count
 * and the imposter rules from here.
 */
using System.Globalization;
using Engine.Platform;
using Game.Enum;
using Game.Script.GameData;
using Modules.Share;

namespace Game.Script;

/// <summary>
/// Holder of the pre-game settings while the game runs. Mirrors the saved settings record and
/// writes every change through to it; the player list is the record's own list object.
/// </summary>
public sealed class GameSettingController : Singleton<GameSettingController>
{
    public const int MIN_PLAYERS = 3;
    public const int MAX_PLAYERS = 20;
    public const float MIN_TIME_LIMIT = 1f;
    public const float MAX_TIME_LIMIT = 10f;
    public const float DEFAULT_TIME_LIMIT = 2f;

    private List<string> _players = [];
    private int _imposterCount;
    private bool _isRandomImposterCount;
    private bool _isShowImposterCount;
    private float _timeLimit;
    private bool _isUsingTimeLimit;
    private EGameMode _mode;
    private bool _isShowCategory;
    private bool _isHowHintToImposter;
    private PlayerGameSettingData? _playerGameSettingData;

    /// <summary>
    /// The setter keeps the given list itself, not a copy, so the caller and this controller then
    /// share one object.
    /// </summary>
    public List<string> Players
    {
        get => _players;
        set
        {
            _players = value;
            Record.ListPlayer = value;
        }
    }

    /// <summary>
    /// Stored as given: the setter checks no range. RoundSetup.TryDrawImposters compares the count
    /// with the number of players when a round starts.
    /// </summary>
    public int ImposterCount
    {
        get => _imposterCount;
        set
        {
            _imposterCount = value;
            Record.ImposterCount = value;
        }
    }

    public bool IsShowImposterCount
    {
        get => _isShowImposterCount;
        set
        {
            _isShowImposterCount = value;
            Record.IsShowImpoterCount = value;
        }
    }

    /// <summary>
    /// While true, TryDrawImposters ignores ImposterCount and draws from 1 to
    /// RecommentImposterCount, both included.
    /// </summary>
    public bool IsRandomImposterCount
    {
        get => _isRandomImposterCount;
        set
        {
            _isRandomImposterCount = value;
            Record.IsRandomImposterNumber = value;
        }
    }

    public float TimeLimit
    {
        get => _timeLimit;
        set
        {
            _timeLimit = value;
            Record.TimeLimit = value;
        }
    }

    public bool IsUsingTimeLimit
    {
        get => _isUsingTimeLimit;
        set
        {
            _isUsingTimeLimit = value;
            Record.IsUseTimeLimit = value;
        }
    }

    public EGameMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            Record.GameMode = value;
        }
    }

    public bool IsShowCategory
    {
        get => _isShowCategory;
        set
        {
            _isShowCategory = value;
            Record.IsShowCategoryName = value;
        }
    }

    public bool IsShowHintToImposter
    {
        get => _isHowHintToImposter;
        set
        {
            _isHowHintToImposter = value;
            Record.IsShowHintToImposter = value;
        }
    }

    /// <summary>The recommended imposter count for the current number of players: 1 up to 7 players, then half the players less 2.</summary>
    public int RecommentImposterCount => Recommended(_players.Count);

    /// <summary>
    /// Fetched on first use and then cached, so a property set before Awake still reaches the
    /// record.
    /// </summary>
    private PlayerGameSettingData Record => _playerGameSettingData ??= DataPlayer.GetModule<PlayerGameSettingData>();

    /// <summary>
    /// Integer division drops the odd player: 7 gives h = 3 and so 1, 8 and 9 give 2, 10 gives 3,
    /// 20 gives 8.
    /// </summary>
    internal static int Recommended(int players)
    {
        var h = players / 2;
        return h <= 3 ? 1 : h - 2;
    }

    protected override void Awake()
    {
        // Must run before Init, which copies plain values: a count or limit repaired afterwards
        // would leave the old one in the fields.
        RepairRecord();
        Init();
    }

    /// <summary>
    /// Assigns the fields rather than the properties, so loading writes nothing back to the record.
    /// </summary>
    private void Init()
    {
        _players = Record.ListPlayer;
        _imposterCount = Record.ImposterCount;
        _isShowImposterCount = Record.IsShowImpoterCount;
        _isRandomImposterCount = Record.IsRandomImposterNumber;
        _timeLimit = Record.TimeLimit;
        _isUsingTimeLimit = Record.IsUseTimeLimit;
        _mode = Record.GameMode;
        _isShowCategory = Record.IsShowCategoryName;
        _isHowHintToImposter = Record.IsShowHintToImposter;
    }

    /// <summary>
    /// Brings a stored record that no screen could have produced back into range, saving once:
    /// 3 to 20 named players, 1 to players − 1 imposters, a time limit of 1 to 10 minutes, a known mode.
    /// </summary>
    private void RepairRecord()
    {
        // Serves both as the log text and as the sign that something changed: an empty list makes
        // the callback return false.
        var repairs = new List<string>();
        Record.Update(record =>
        {
            var players = record.listPlayers ??= [];
            for (var i = 0; i < players.Count; i++)
            {
                if (players[i] == null)
                {
                    // Put in place at once, so the next search sees it: [null, "Player 1", null]
                    // becomes Player 2, Player 1, Player 3.
                    players[i] = FreePlayerName(players);
                    repairs.Add($"player {i + 1} named");
                }
            }

            if (players.Count > MAX_PLAYERS)
            {
                // Noted before the cut, while Count still holds the old number. The cut drops the
                // players at the end of the list.
                repairs.Add($"{players.Count} players cut to {MAX_PLAYERS}");
                players.RemoveRange(MAX_PLAYERS, players.Count - MAX_PLAYERS);
            }

            while (players.Count < MIN_PLAYERS)
            {
                var name = FreePlayerName(players);
                players.Add(name);
                repairs.Add($"'{name}' added");
            }

            // Needs the final player count, so it follows the list repairs. With at least 3
            // players the upper bound is 2 or more, never below the lower one, which Math.Clamp
            // would reject with an exception. For 4 players, 5 becomes 3 and 0 becomes 1.
            var imposters = Math.Clamp(record.imposterCount, 1, players.Count - 1);
            if (imposters != record.imposterCount)
            {
                repairs.Add($"imposter count {record.imposterCount} set to {imposters}");
                record.imposterCount = imposters;
            }

            // Written as a negated range test so that NaN, which fails every comparison, is also
            // replaced. A value outside gets the default, not the nearest bound: 12 becomes 2, not
            // 10.
            if (!(record.timeLimit >= MIN_TIME_LIMIT && record.timeLimit <= MAX_TIME_LIMIT))
            {
                repairs.Add(string.Create(CultureInfo.InvariantCulture, $"time limit {record.timeLimit} set to {DEFAULT_TIME_LIMIT:0.0}"));
                record.timeLimit = DEFAULT_TIME_LIMIT;
            }

            // An enum field can hold a number that no member names, hence the cast to int in the
            // message.
            if (record.mode is not (EGameMode.WordGame or EGameMode.QuestionGame))
            {
                repairs.Add($"mode {(int)record.mode} set to {EGameMode.WordGame}");
                record.mode = EGameMode.WordGame;
            }

            if (repairs.Count == 0)
            {
                return false;
            }

            Log.Warning($"{GameKeyUtils.PLAYER_GAME_SETTINGS_DATA}: the saved settings were repaired: {string.Join("; ", repairs)}.");
            return true;
        });
    }

    /// <summary>The first "Player N" name, counting from 1, that no player has.</summary>
    private static string FreePlayerName(List<string> players)
    {
        // Needs no upper limit: a list of k names can block at most k numbers, so the search ends
        // by n = k + 1.
        for (var n = 1; ; n++)
        {
            var name = string.Format(CultureInfo.InvariantCulture, PlayerGameSettingData.DEFAULT_PLAYER_NAME, n);
            if (!players.Contains(name))
            {
                return name;
            }
        }
    }
}
