using Engine.Content;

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
    /// CSV reader's rules (a later row with the same key replaces the text in place; rows that
    /// are blank, too short or without a key are skipped). Reads only the cells it needs, so a
    /// large pack is parsed quickly on every round. A missing text, a table without rows or a
    /// missing column go through the CSV reader itself, which logs them and gives an empty map.
    /// </summary>
    public Dictionary<string, string> Read(string countryCode)
    {
        var text = Text;
        var column = ColumnOf(countryCode);
        if (column < 0 || text.IndexOf('\n') < 0)
        {
            return LocalizedCsvReader.ReadLocalizedCsv(Asset, countryCode);
        }

        var rest = text.AsSpan(text.IndexOf('\n') + 1);
        var map = new Dictionary<string, string>(rest.Count('\n') + 1, StringComparer.Ordinal);
        while (true)
        {
            var end = rest.IndexOf('\n');
            var line = (end < 0 ? rest : rest[..end]).Trim();
            AddRow(map, line, column);
            if (end < 0)
            {
                return map;
            }

            rest = rest[(end + 1)..];
        }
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

    private static void AddRow(Dictionary<string, string> map, ReadOnlySpan<char> line, int column)
    {
        if (line.IsEmpty)
        {
            return;
        }

        var firstComma = line.IndexOf(',');
        if (firstComma < 0)
        {
            return;
        }

        var key = line[..firstComma].Trim();
        var cell = line[(firstComma + 1)..];
        for (var i = 1; i < column; i++)
        {
            var comma = cell.IndexOf(',');
            if (comma < 0)
            {
                return;
            }

            cell = cell[(comma + 1)..];
        }

        var next = cell.IndexOf(',');
        if (key.IsEmpty)
        {
            return;
        }

        map[key.ToString()] = (next < 0 ? cell : cell[..next]).Trim().ToString();
    }

    private string[] Header()
    {
        if (_header == null)
        {
            var text = Text;
            var end = text.IndexOf('\n');
            _header = (end < 0 ? text : text[..end]).Split(',');
        }

        return _header;
    }
}
