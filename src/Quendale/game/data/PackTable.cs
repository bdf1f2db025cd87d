using Engine.Content;
using Engine.Platform;

namespace Game.Script.GameData;

/// <summary>
/// One CSV table of a pack, as a text asset: loaded from the content folder on first use and
/// kept, so every read parses the same text again without touching the disk. A missing file
/// is logged by the content store and gives an empty table.
/// </summary>
public sealed class PackTable
{
    private readonly Lock _gate = new();
    private readonly HashSet<string> _fallbackWarned = new(StringComparer.Ordinal);
    private readonly HashSet<string> _rowsWarned = new(StringComparer.Ordinal);
    private TextAsset? _asset;
    private string[]? _header;

    /// <summary>A table at a path relative to the content folder.</summary>
    public PackTable(string path) => Path = path;

    private PackTable(string name, string text)
    {
        Path = name;
        _asset = new TextAsset(name, text);
    }

    public string Path { get; }

    public TextAsset Asset
    {
        get
        {
            lock (_gate)
            {
                return _asset ??= ContentStore.Shared.LoadText(Path);
            }
        }
    }

    public string Text => Asset.Text;

    /// <summary>A table held in memory (tests, benchmarks).</summary>
    public static PackTable FromText(string name, string text) => new(name, text);

    /// <summary>Whether the header has a column for the code, by the CSV reader's rule.</summary>
    public bool HasColumn(string countryCode) => ColumnOf(countryCode) > 0;

    /// <summary>
    /// The table's column of one language as a key-to-text map in first-appearance order, by the
    /// CSV reader's rules (a later row with the same key replaces the text in place; blank rows and
    /// rows without a key are skipped; a row with the wrong cell count or no word is skipped with
    /// the reader's warning, written once per table). Reads only the cells it needs, so a large
    /// pack is parsed quickly on every round. A missing text, a table without rows or a missing
    /// column go through the CSV reader itself, which logs them and gives an empty map.
    /// </summary>
    public Dictionary<string, string> Read(string countryCode)
    {
        var text = Text;
        var column = ColumnOf(countryCode);
        if (column < 0 || !CsvLines.HasRows(text))
        {
            return LocalizedCsvReader.ReadLocalizedCsv(Asset, countryCode);
        }

        var code = countryCode.Trim().ToLowerInvariant();
        var cells = Header().Length;
        var map = new Dictionary<string, string>(text.AsSpan().Count('\n') + 1, StringComparer.Ordinal);
        CsvRow.ReadRows(text, cells, column, code, map, Path, Warn);
        return map;
    }

    /// <summary>The index of the code's column (1 or more), or -1: the first header cell that is the code or holds it in its first parentheses.</summary>
    internal int ColumnOf(string countryCode)
    {
        var code = countryCode.Trim().ToLowerInvariant();
        if (code.Length == 0)
        {
            return -1;
        }

        var header = Header();
        for (var i = 1; i < header.Length; i++)
        {
            var h = header[i].Trim().ToLowerInvariant();
            var open = h.IndexOf('(');
            var close = open < 0 ? -1 : h.IndexOf(')', open + 1);
            if ((close > open && h[(open + 1)..close] == code) || h == code)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>True the first time a fallback from this code is reported, so the warning is written once per table and code.</summary>
    internal bool FirstFallbackFrom(string countryCode)
    {
        lock (_gate)
        {
            return _fallbackWarned.Add(countryCode);
        }
    }

    /// <summary>Writes a row warning the first time this table meets it.</summary>
    private void Warn(string message)
    {
        bool first;
        lock (_gate)
        {
            first = _rowsWarned.Add(message);
        }

        if (first)
        {
            Log.Warning(message);
        }
    }

    private string[] Header()
    {
        if (_header == null)
        {
            _header = CsvLines.First(Text).ToString().Split(',');
        }

        return _header;
    }
}
