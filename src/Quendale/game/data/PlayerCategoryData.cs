using Engine.Platform;
using Modules.Share;

namespace Game.Script.GameData;

/// <summary>
/// The data module of the saved category state: loads the record when built, repairs what an
/// older or damaged text lacks, and rewrites the whole record after every setter. The lists it
/// hands out are the record's own, so in-place changes reach storage with the next save.
/// </summary>
public sealed class PlayerCategoryData
{
    private CategoryData _categoryData = new();

    public PlayerCategoryData() => Load();

    public List<int> ListDefaultWordModeSelection
    {
        get => _categoryData.listDefaultWordModeSelection ??= DefaultWordSelection();
        set => Set(() => _categoryData.listDefaultWordModeSelection = value);
    }

    public List<int> ListDefaultQuestionModeSelection
    {
        get => _categoryData.listDefaultQuestionModeSelection ??= DefaultQuestionSelection();
        set => Set(() => _categoryData.listDefaultQuestionModeSelection = value);
    }

    public List<CategoryCustomData> CategoryCustomDatas
    {
        get => _categoryData.categoryCustomDatas ??= [];
        set => Set(() => _categoryData.categoryCustomDatas = value);
    }

    /// <summary>Saves the record once after the controller changed its lists in place (the clean-up of stale selections at start).</summary>
    internal void SaveChanges() => Save();

    internal static CategoryData Defaults() => new()
    {
        listDefaultWordModeSelection = DefaultWordSelection(),
        listDefaultQuestionModeSelection = DefaultQuestionSelection(),
        categoryCustomDatas = [],
    };

    private static List<int> DefaultWordSelection() => [0, 1, 2, 3];

    private static List<int> DefaultQuestionSelection() => [0, 1];

    private void Set(Action store)
    {
        store();
        Save();
    }

    private void Load()
    {
        var record = SavedRecord.Read<CategoryData>(GameKeyUtils.PLAYER_CATEGORY_DATA);
        if (record == null)
        {
            record = Defaults();
        }
        else
        {
            var repairs = Repair(record);
            if (repairs.Count > 0)
            {
                Log.Warning($"{GameKeyUtils.PLAYER_CATEGORY_DATA}: the saved record was repaired: {string.Join("; ", repairs)}.");
            }
        }

        _categoryData = record;
        Save();
    }

    /// <summary>
    /// Gives every missing list its default and every custom pack its position as id, brings
    /// stored texts within what the editor allows, and unselects a pack left without words (so a
    /// round drawn from the selection always has one to deal); says what it changed.
    /// </summary>
    private static List<string> Repair(CategoryData record)
    {
        var repairs = new List<string>();
        if (record.listDefaultWordModeSelection == null)
        {
            record.listDefaultWordModeSelection = DefaultWordSelection();
            repairs.Add("default Word selection");
        }

        if (record.listDefaultQuestionModeSelection == null)
        {
            record.listDefaultQuestionModeSelection = DefaultQuestionSelection();
            repairs.Add("default Question selection");
        }

        if (record.categoryCustomDatas == null)
        {
            record.categoryCustomDatas = [];
            repairs.Add("empty custom-pack list");
        }

        var packs = record.categoryCustomDatas;
        if (packs.RemoveAll(pack => pack == null) > 0)
        {
            repairs.Add("empty custom-pack entries removed");
        }

        for (var i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            if (pack.words == null)
            {
                pack.words = [];
                repairs.Add($"custom pack {i}: empty word list");
            }
            else if (pack.words.RemoveAll(word => word == null) > 0)
            {
                repairs.Add($"custom pack {i}: empty words removed");
            }

            if (pack.id != i)
            {
                repairs.Add($"custom pack {i}: id {pack.id} set to {i}");
                pack.id = i;
            }

            RepairTexts(pack, i, repairs);
            if (pack.isSelected && pack.words.Count == 0)
            {
                pack.isSelected = false;
                repairs.Add($"custom pack {i}: selected without words, unselected");
            }
        }

        return repairs;
    }

    /// <summary>
    /// Cuts a name and entries longer than a player can type to their limits, then removes the
    /// entries that have no word to deal ("", "(pet)", "( )"), as the editor refuses them.
    /// </summary>
    private static void RepairTexts(CategoryCustomData pack, int index, List<string> repairs)
    {
        if (pack.namePack is { Length: > CategoryCustomData.NAME_LIMIT } name)
        {
            pack.namePack = StoredText.Cut(name, CategoryCustomData.NAME_LIMIT);
            repairs.Add($"custom pack {index}: name of {name.Length} characters cut to {CategoryCustomData.NAME_LIMIT}");
        }

        var cut = 0;
        for (var w = 0; w < pack.words.Count; w++)
        {
            if (pack.words[w].Length > CategoryCustomData.WORD_LIMIT)
            {
                pack.words[w] = StoredText.Cut(pack.words[w], CategoryCustomData.WORD_LIMIT);
                cut++;
            }
        }

        if (cut > 0)
        {
            repairs.Add($"custom pack {index}: {cut} {(cut == 1 ? "entry" : "entries")} cut to {CategoryCustomData.WORD_LIMIT} characters");
        }

        var wordless = pack.words.RemoveAll(word => !Helper.HasWord(word));
        if (wordless > 0)
        {
            repairs.Add($"custom pack {index}: {wordless} {(wordless == 1 ? "entry" : "entries")} without a word removed");
        }
    }

    private void Save() => SavedRecord.Write(GameKeyUtils.PLAYER_CATEGORY_DATA, _categoryData);
}
