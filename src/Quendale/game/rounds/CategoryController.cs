using Engine.Core;
using Engine.Platform;
using Game.Enum;
using Game.Script.GameData;
using Modules.Share;

namespace Game.Script;

/// <summary>
/// Owner of the packs while the game runs: the built-in packs of each mode, the player's
/// selection of them, and the custom Word packs. The only writer of the saved category record;
/// the lists it holds are the record's own, so every change here is saved at once.
/// </summary>
public sealed class CategoryController : Singleton<CategoryController>
{
    /// <summary>The built-in Word packs in display order; loaded from the content folder unless the scene set them.</summary>
    internal CategoryPackData[]? _wordPacks;

    /// <summary>The built-in Question packs in display order; loaded from the content folder unless the scene set them.</summary>
    internal CategoryPackData[]? _questionPacks;

    private List<int> _playerWordPacksSelection = [];
    private List<int> _playerQuestionPacksSelection = [];
    private List<CategoryCustomData> _playerCategoryCustomDatas = [];
    private PlayerCategoryData? _playerCategoryData;

    public List<int> PlayerWordPacksSelection => _playerWordPacksSelection;

    public List<int> PlayerQuestionPacksSelection => _playerQuestionPacksSelection;

    public List<CategoryCustomData> PlayerCategoryCustomDatas => _playerCategoryCustomDatas;

    private PlayerCategoryData Record => _playerCategoryData ??= DataPlayer.GetModule<PlayerCategoryData>();

    private CategoryPackData[] WordPacks => _wordPacks ??= CategoryPackCatalog.Load(CategoryPackCatalog.WORD_PACKS);

    private CategoryPackData[] QuestionPacks => _questionPacks ??= CategoryPackCatalog.Load(CategoryPackCatalog.QUESTION_PACKS);

    public int GetCategoryPackCount(EGameMode mode) => Packs(mode)?.Length ?? 0;

    public int GetCategoryPackSelectionCount(EGameMode mode) => Selection(mode)?.Count ?? 0;

    /// <summary>The pack at a position of the mode's list; null for another mode or a position outside the list.</summary>
    public CategoryPackData? GetPackDefault(EGameMode mode, int index)
    {
        var packs = Packs(mode);
        return packs != null && index >= 0 && index < packs.Length ? packs[index] : null;
    }

    public bool IsSelected(EGameMode gameMode, int id) => Selection(gameMode)?.Contains(id) ?? false;

    /// <summary>Selects the pack id if it is not selected, else unselects it; saves, then asks the pack list to refresh.</summary>
    public void OnSelectPack(EGameMode eGameMode, int index)
    {
        var selection = Selection(eGameMode);
        if (selection != null)
        {
            if (!selection.Remove(index))
            {
                selection.Add(index);
            }

            if (eGameMode == EGameMode.WordGame)
            {
                Record.ListDefaultWordModeSelection = selection;
            }
            else
            {
                Record.ListDefaultQuestionModeSelection = selection;
            }
        }

        MessageSystem.TriggerEvent(GameKeyEvent.Category.REFRESH_UI_CATEGORY_SELECTION);
    }

    /// <summary>The built-in pack of a round: a selected pack drawn uniformly, or any pack of the mode when none is selected.</summary>
    public CategoryPackData? GetPackSelection(EGameMode mode)
    {
        var selection = Selection(mode);
        if (selection == null)
        {
            return null;
        }

        if (selection.Count == 0)
        {
            return GetCategoryPackData(mode);
        }

        return GetCategoryPackWithID(mode, selection[GameRandom.Range(0, selection.Count)]);
    }

    /// <summary>A built-in pack of the mode drawn uniformly among all of them; null for another mode or an empty list.</summary>
    public CategoryPackData? GetCategoryPackData(EGameMode eGameMode)
    {
        var packs = Packs(eGameMode);
        return packs is { Length: > 0 } ? packs[GameRandom.Range(0, packs.Length)] : null;
    }

    /// <summary>The asset names of the selected packs, in selection order.</summary>
    public List<string> ListNamePackSelected(EGameMode gameMode)
    {
        var names = new List<string>();
        var packs = Packs(gameMode);
        var selection = Selection(gameMode);
        if (packs == null || selection == null)
        {
            return names;
        }

        foreach (var id in selection)
        {
            names.AddRange(packs.Where(pack => pack.id == id).Select(pack => pack.Name));
        }

        return names;
    }

    /// <summary>
    /// Whether the selection counts as all packs: every pack selected, or none (a round then
    /// draws among all). Otherwise gives the selected names joined with ", ".
    /// </summary>
    public bool IsAllPackSelected(EGameMode gameMode, out string packSelectedsName)
    {
        var packs = Packs(gameMode);
        var selection = Selection(gameMode);
        if (packs == null || selection == null || selection.Count >= packs.Length)
        {
            packSelectedsName = "";
            return true;
        }

        packSelectedsName = string.Join(", ", ListNamePackSelected(gameMode));
        return packSelectedsName.Length == 0;
    }

    /// <summary>The custom packs taking part in the random pack choice, in list order.</summary>
    public List<CategoryCustomData> GetValidCategoryCustoms() => [.. _playerCategoryCustomDatas.Where(pack => pack.isSelected)];

    /// <summary>Appends a new custom pack; its id becomes its position.</summary>
    public void AddMoreCategoryCustom(CategoryCustomData categoryCustomData)
    {
        categoryCustomData.id = _playerCategoryCustomDatas.Count;
        categoryCustomData.words ??= [];
        _playerCategoryCustomDatas.Add(categoryCustomData);
        SaveCustomPacks();
    }

    /// <summary>Appends an entry as typed and saves; an entry without a word ("", "(pet)", "( )") is refused, as it would deal an empty word.</summary>
    public void AddWordToPlayerCategoryCustom(int index, string word)
    {
        if (!Helper.HasWord(word))
        {
            Log.Warning($"AddWordToPlayerCategoryCustom: the entry \"{word}\" has no word; it is not added.");
            return;
        }

        if (CustomPack(index, nameof(AddWordToPlayerCategoryCustom)) is { } pack)
        {
            pack.words.Add(word);
            SaveCustomPacks();
        }
    }

    public void RemoveWordCategoryCustom(int indexPack, int idWord)
    {
        if (CustomPack(indexPack, nameof(RemoveWordCategoryCustom)) is not { } pack)
        {
            return;
        }

        if (idWord < 0 || idWord >= pack.words.Count)
        {
            Log.Error($"RemoveWordCategoryCustom: pack {indexPack} has no word {idWord}.");
            return;
        }

        pack.words.RemoveAt(idWord);
        SaveCustomPacks();
    }

    public void UpdateNamePlayerCategoryCustom(int index, string name)
    {
        if (CustomPack(index, nameof(UpdateNamePlayerCategoryCustom)) is { } pack)
        {
            pack.namePack = name;
            SaveCustomPacks();
        }
    }

    public void CustomPackSelected(int index, bool isSelected)
    {
        if (CustomPack(index, nameof(CustomPackSelected)) is not { } pack)
        {
            return;
        }

        pack.isSelected = isSelected;
        SaveCustomPacks();
        MessageSystem.TriggerEvent(GameKeyEvent.Category.REFRESH_UI_CATEGORY_SELECTION);
    }

    protected override void Awake()
    {
        _playerWordPacksSelection = Record.ListDefaultWordModeSelection;
        _playerQuestionPacksSelection = Record.ListDefaultQuestionModeSelection;
        _playerCategoryCustomDatas = Record.CategoryCustomDatas;
        DropStaleSelections();
    }

    private CategoryPackData? GetCategoryPackWithID(EGameMode mode, int id) => Packs(mode)?.FirstOrDefault(pack => pack.id == id);

    private CategoryPackData[]? Packs(EGameMode mode) => mode switch
    {
        EGameMode.WordGame => WordPacks,
        EGameMode.QuestionGame => QuestionPacks,
        _ => null,
    };

    private List<int>? Selection(EGameMode mode) => mode switch
    {
        EGameMode.WordGame => _playerWordPacksSelection,
        EGameMode.QuestionGame => _playerQuestionPacksSelection,
        _ => null,
    };

    private CategoryCustomData? CustomPack(int id, string operation)
    {
        if (id >= 0 && id < _playerCategoryCustomDatas.Count)
        {
            return _playerCategoryCustomDatas[id];
        }

        Log.Error($"{operation}: there is no custom pack {id}.");
        return null;
    }

    private void SaveCustomPacks() => Record.CategoryCustomDatas = _playerCategoryCustomDatas;

    /// <summary>
    /// Removes selected ids that name no pack (content changed between versions) and repeated
    /// ids, and saves once. A mode whose pack list could not be loaded keeps its selection, so a
    /// missing file never wipes the player's choice.
    /// </summary>
    private void DropStaleSelections()
    {
        var removed = Clean(EGameMode.WordGame) + Clean(EGameMode.QuestionGame);
        if (removed.Length > 0)
        {
            Log.Warning($"{GameKeyUtils.PLAYER_CATEGORY_DATA}: selected pack ids that name no pack were dropped:{removed}.");
            Record.SaveChanges();
        }
    }

    private string Clean(EGameMode mode)
    {
        var packs = Packs(mode)!;
        var selection = Selection(mode)!;
        if (packs.Length == 0)
        {
            return "";
        }

        var seen = new HashSet<int>();
        var dropped = selection.Where(id => !seen.Add(id) || packs.All(pack => pack.id != id)).ToList();
        if (dropped.Count == 0)
        {
            return "";
        }

        seen.Clear();
        selection.RemoveAll(id => !seen.Add(id) || packs.All(pack => pack.id != id));
        return $" {mode} {string.Join(",", dropped)}";
    }
}
