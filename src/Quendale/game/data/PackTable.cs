using Engine.Platform;

namespace Game.Script.GameData;

/// <summary>
/// One CSV table of a pack, as a text asset: its text is loaded from the content folder on
/// first use and kept, so every read parses the same text again without touching the disk.
/// A missing file is logged once and gives no text.
/// </summary>
public sealed class PackTable
{
    private readonly Lock _gate = new();
    private readonly HashSet<string> _fallbackWarned = new(StringComparer.Ordinal);
    private string? _text;
    private bool _loaded;
    private string[]? _header;

    /// <summary>A table at a path relative to the content folder.</summary>
    public PackTable(string path) => Path = path;

    private PackTable(string name, string text)
    {
        Path = name;
        _text = text;
        _loaded = true;
    }

    public string Path { get; }

    /// <summary>The table's text; null when its file is missing or unreadable.</summary>
    public string? Text
    {
        get
        {
            lock (_gate)
            {
                if (!_loaded)
                {
                    _loaded = true;
                    _text = LoadText();
                }

                return _text;
            }
        }
    }

    /// <summary>A table held in memory (tests, benchmarks).</summary>
    public static PackTable FromText(string name, string text) => new(name, text);

    /// <summary>Whether the header has a column for the code, by the CSV reader's rule.</summary>
    public bool HasColumn(string countryCode)
    {
        var code = countryCode.Trim().ToLowerInvariant();
        if (code.Length == 0)
        {
            return false;
        }

        foreach (var cell in Header().Skip(1))
        {
            var h = cell.Trim().ToLowerInvariant();
            var open = h.IndexOf('(');
            var close = open < 0 ? -1 : h.IndexOf(')', open + 1);
            if (h == code || (close > open && h[(open + 1)..close] == code))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True the first time a fallback from this code is reported, so the warning is written once per table and code.</summary>
    internal bool FirstFallbackFrom(string countryCode)
    {
        lock (_gate)
        {
            return _fallbackWarned.Add(countryCode);
        }
    }

    private string[] Header()
    {
        if (_header == null)
        {
            var text = Text ?? "";
            var end = text.IndexOf('\n');
            _header = (end < 0 ? text : text[..end]).Split(',');
        }

        return _header;
    }

    private string? LoadText()
    {
        var file = System.IO.Path.Combine(Application.ContentPath, Path);
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Pack table {Path} could not be read: {e.Message}");
            return null;
        }
    }
}
