using Engine.Platform;
using Game.Enum;

namespace Game.Script.GameData;

/// <summary>
/// One built-in category pack: its per-language CSV tables (one for a Word pack, two for a
/// Question pack), icon, kind, title per language, entry count and id. The first data row of
/// every table is the pack's title row. The tables are parsed anew on every read.
/// </summary>
public sealed class CategoryPackData
{
    /// <summary>The nine content languages, in the order of <see cref="GameLocalizationData"/>.</summary>
    internal static readonly string[] CONTENT_CODES = ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil"];

    private const string FALLBACK_CODE = "en";

    internal PackTable[] _csvDatas = [];
    internal string? _icon;
    internal ECategoryPack _type;
    internal GameLocalizationData _categoryName = new();
    internal int _wordCount;
    public int id;

    /// <summary>The asset name: how the game-setting screen lists a selected pack.</summary>
    internal string _name = "";

    public string Name => _name;

    public string? Icon => _icon;

    public int WordCount => _wordCount;

    public ECategoryPack Type => _type;

    /// <summary>
    /// The pack's entries in the current language, in table order, title row first. A Word pack
    /// gives key to entry text; a Question pack gives each first-table question mapped to the
    /// second-table question of the same key. Entries the second table lacks, and repeated
    /// first-table questions, are left out with a warning.
    /// </summary>
    public Dictionary<string, string> GetFinalWord()
    {
        var code = ContentLanguage.CurrentCode;
        if (_csvDatas.Length == 0)
        {
            Log.Error($"Pack '{_name}' has no table.");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        var first = Read(_csvDatas[0], code);
        if (_csvDatas.Length == 1)
        {
            return first;
        }

        var second = Read(_csvDatas[1], code);
        var joined = new Dictionary<string, string>(first.Count, StringComparer.Ordinal);
        foreach (var (key, question) in first)
        {
            if (!second.TryGetValue(key, out var pair))
            {
                Log.Warning($"Pack '{_name}': the second table has no entry '{key}'; the question is left out.");
            }
            else if (!joined.TryAdd(question, pair))
            {
                Log.Warning($"Pack '{_name}': the question of '{key}' repeats an earlier one in '{code}'; it is left out.");
            }
        }

        return joined;
    }

    /// <summary>The pack's title in the current language; English for any code without its own title.</summary>
    public string CategoryName() => ContentLanguage.CurrentCode switch
    {
        "id" => _categoryName.id,
        "es" => _categoryName.es,
        "it" => _categoryName.it,
        "tr" => _categoryName.tr,
        "af" => _categoryName.af,
        "fr" => _categoryName.fr,
        "de" => _categoryName.de,
        "fil" => _categoryName.fil,
        _ => _categoryName.en,
    };

    /// <summary>Fills the entry count and the titles from the first table's title row, in the nine content languages.</summary>
    internal void ReadData()
    {
        if (_csvDatas.Length == 0)
        {
            return;
        }

        var table = _csvDatas[0];
        _wordCount = Math.Max(0, Read(table, FALLBACK_CODE, warn: false).Count - 1);
        var titles = new string[CONTENT_CODES.Length];
        for (var i = 0; i < CONTENT_CODES.Length; i++)
        {
            titles[i] = Read(table, CONTENT_CODES[i], warn: false).Values.FirstOrDefault() ?? "";
        }

        _categoryName = new GameLocalizationData
        {
            en = titles[0],
            it = titles[1],
            fr = titles[2],
            de = titles[3],
            es = titles[4],
            af = titles[5],
            id = titles[6],
            tr = titles[7],
            fil = titles[8],
        };
    }

    /// <summary>
    /// One table in a code; a table without that code's column is read in English, with a
    /// warning once per table and code (titles read at load fall back silently).
    /// </summary>
    private Dictionary<string, string> Read(PackTable table, string code, bool warn = true)
    {
        if (code != FALLBACK_CODE && !table.HasColumn(code) && table.HasColumn(FALLBACK_CODE))
        {
            if (warn && table.FirstFallbackFrom(code))
            {
                Log.Warning($"Pack '{_name}': {table.Path} has no column for '{code}'; it is read in '{FALLBACK_CODE}'.");
            }

            code = FALLBACK_CODE;
        }

        return table.Read(code);
    }
}
