using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Game.Enum;
using Game.Script.GameData;
using Modules.MasterControl;
using Modules.Share;

namespace Game.Script.WordMode;

/// <summary>
/// Sets up one Word-mode round: chooses the pack (selected custom packs against selected
/// built-in packs, weighted by their numbers), draws an entry and splits it into the crew's
/// word and the imposters' hint, draws the imposters, reports the level start and opens the
/// card screen. Then holds the round for the card, vote and result screens.
/// A round that cannot start (no pack, nothing to draw, an imposter count outside 1 to
/// players − 1) is refused before anything is reported or changed.
/// </summary>
public sealed class WordModeController : Singleton<WordModeController>
{
    private const string ALL_EMPTY_WARNING = "GetRandomListByWeight: cả 2 danh sách đều trống!";

    private string _categoryName = "";
    private string[] _keyWords = ["", ""];
    private List<bool> _humans = [];
    private int _numberPlayer;
    private int _numberImposter;
    private bool _isPlayRandomPack = true;
    private int _idSpecifiedPack;
    private Dictionary<string, string> _word = new(StringComparer.Ordinal);

    public string CategoryName => _categoryName;

    public string HumanKeyWord => _keyWords[0];

    public string ImposterKeyWord => _keyWords[1];

    public List<bool> Humans => _humans;

    public int NumberImposter => _numberImposter;

    public int NumberPlayer => _numberPlayer;

    /// <summary>The entries of the last built-in pack drawn, in table order.</summary>
    internal IReadOnlyDictionary<string, string> Word => _word;

    internal bool IsPlayRandomPack => _isPlayRandomPack;

    internal int IdSpecifiedPack => _idSpecifiedPack;

    /// <summary>Chooses a pack by weight and starts a round with it; false when the round was refused.</summary>
    public bool PlayRandomPack()
    {
        if (Managers() is not ({ } categories, _))
        {
            return false;
        }

        var valid = categories.GetValidCategoryCustoms();
        var selected = categories.PlayerWordPacksSelection;
        var total = valid.Count + selected.Count;
        CategoryPackData? builtIn;
        if (total == 0)
        {
            Log.Warning(ALL_EMPTY_WARNING);
            builtIn = categories.GetCategoryPackData(EGameMode.WordGame);
        }
        else
        {
            // r lies in [0, 100), so a choice of only custom packs (threshold 100) always plays one.
            var r = MathF.Min(GameRandom.Range(0f, 100f), MathF.BitDecrement(100f));
            var threshold = (float)valid.Count / total * 100f;
            if (r < threshold)
            {
                var id = valid[GameRandom.Range(0, valid.Count)].id;
                return PlayCustom(id, isPlayRandomPack: true);
            }

            builtIn = categories.GetPackSelection(EGameMode.WordGame);
        }

        if (builtIn == null)
        {
            Log.Error("GAME ERROR: NO WORD PACK FOR THE ROUND");
            return false;
        }

        var table = builtIn.GetFinalWord();
        return Start(builtIn.CategoryName(), [.. table.Values], 1, table, isPlayRandomPack: true, _idSpecifiedPack);
    }

    /// <summary>Starts a round with one custom pack, selected or not; false when the round was refused.</summary>
    public bool PlaySpecifiedPack(int idPack) => PlayCustom(idPack, isPlayRandomPack: false);

    /// <summary>Starts the next round the way the last one started: a fresh weighted choice, or the same custom pack.</summary>
    public bool PlayAgain() => _isPlayRandomPack ? PlayRandomPack() : PlaySpecifiedPack(_idSpecifiedPack);

    /// <summary>Draws one entry at an index in [startIndex, count) and splits it into word and hint.</summary>
    public string[] GetWordContent(List<string> words, int startIndex)
    {
        var (word, hint) = Helper.SplitParentheses(words[GameRandom.Range(startIndex, words.Count)]);
        return [word, hint];
    }

    public bool IsHuman(int index) => _humans[index];

    /// <summary>The imposters' names in seat order, joined with ", ".</summary>
    public string GetImpostersName()
    {
        var players = GameSettingController.Instance?.Players ?? [];
        var names = new List<string>();
        for (var i = 0; i < _humans.Count; i++)
        {
            if (!_humans[i] && i < players.Count)
            {
                names.Add(players[i]);
            }
        }

        return string.Join(", ", names);
    }

    private bool PlayCustom(int idPack, bool isPlayRandomPack)
    {
        if (Managers() is not ({ } categories, _))
        {
            return false;
        }

        var packs = categories.PlayerCategoryCustomDatas;
        if (idPack < 0 || idPack >= packs.Count)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "GAME ERROR: NO CUSTOM PACK {0}", idPack));
            return false;
        }

        var pack = packs[idPack];
        return Start(pack.namePack ?? "", [.. pack.words], 0, null, isPlayRandomPack, isPlayRandomPack ? _idSpecifiedPack : idPack);
    }

    /// <summary>Checks, then sets up the round: word, imposters, level start, roles, card screen.</summary>
    private bool Start(string categoryName, List<string> words, int startIndex, Dictionary<string, string>? table,
        bool isPlayRandomPack, int idSpecifiedPack)
    {
        if (words.Count <= startIndex)
        {
            Log.Error($"GAME ERROR: PACK '{categoryName}' HAS NO ENTRY TO DRAW");
            return false;
        }

        if (Managers() is not ({ } categories, { } settings))
        {
            return false;
        }

        var keyWords = GetWordContent(words, startIndex);
        var players = settings.Players.Count;
        if (!RoundSetup.TryDrawImposters(settings, players, out var imposters))
        {
            return false;
        }

        FirebaseTracking.LogLevelStart(nameof(EGameMode.WordGame), [RoundSetup.PackParameter(categories.PlayerWordPacksSelection)]);

        _isPlayRandomPack = isPlayRandomPack;
        _idSpecifiedPack = idSpecifiedPack;
        _categoryName = categoryName;
        _keyWords = keyWords;
        if (table != null)
        {
            _word = table;
        }

        _numberPlayer = players;
        _numberImposter = imposters;
        RoundSetup.DealRoles(_humans, players, imposters);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_DRAG_CARD, EPanelAnimation.MoveLeft);
        return true;
    }

    private static (CategoryController Categories, GameSettingController Settings)? Managers()
    {
        var categories = CategoryController.Instance;
        var settings = GameSettingController.Instance;
        if (categories == null || settings == null)
        {
            Log.Error("GAME ERROR: THE ROUND HAS NO CATEGORY OR SETTING CONTROLLER");
            return null;
        }

        return (categories, settings);
    }
}
