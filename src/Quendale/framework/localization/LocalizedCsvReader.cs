using System.Text.RegularExpressions;
using Engine.Content;
using Engine.Platform;

/// <summary>
/// Reads one language column of a CSV table into a key-to-text map, in the order in which the
/// keys first appear. Lines end at line feeds, the first line is the header, the first column
/// the key; a language column is headed by the code itself or by any text with the code in
/// parentheses ("English (en)"). Cells are cut at every comma: there is no quoting.
/// </summary>
public static partial class LocalizedCsvReader
{
    /// <summary>The map of the column of <paramref name="countryCode"/>; empty (with a log line) when the table or the column is missing.</summary>
    public static Dictionary<string, string> ReadLocalizedCsv(TextAsset? csvAsset, string? countryCode)
    {
        if (csvAsset == null)
        {
            Log.Error("[LocalizedCsvReader] csvAsset is null — chưa gán file CSV vào.");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        return ReadLocalizedCsv(csvAsset.Text, countryCode);
    }

    /// <summary>The same, from the table's text.</summary>
    public static Dictionary<string, string> ReadLocalizedCsv(string? csvText, string? countryCode)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (csvText == null)
        {
            Log.Error("[LocalizedCsvReader] csvAsset is null — chưa gán file CSV vào.");
            return result;
        }

        var lines = csvText.Split('\n');
        if (lines.Length < 2)
        {
            Log.Warning("CSV không có dữ liệu hoặc sai định dạng.");
            return result;
        }

        var code = (countryCode ?? "").Trim().ToLowerInvariant();
        var column = FindColumn(lines[0].Split(','), code);
        if (column < 0)
        {
            Log.Error("Không tìm thấy cột quốc gia '" + code + "' trong header: " + lines[0]);
            return result;
        }

        for (var l = 1; l < lines.Length; l++)
        {
            var line = lines[l].Trim();
            if (line.Length == 0)
            {
                continue;
            }

            var cells = line.Split(',');
            if (cells.Length <= column)
            {
                continue;
            }

            var key = cells[0].Trim();
            if (key.Length > 0)
            {
                result[key] = cells[column].Trim();
            }
        }

        return result;
    }

    /// <summary>The first language column whose header is the code or holds it in its first parentheses; -1 when none (always for an empty code).</summary>
    private static int FindColumn(string[] header, string code)
    {
        if (code.Length == 0)
        {
            return -1;
        }

        for (var i = 1; i < header.Length; i++)
        {
            var h = header[i].Trim().ToLowerInvariant();
            var inParentheses = Parenthesised().Match(h);
            if ((inParentheses.Success && inParentheses.Groups[1].Value == code) || h == code)
            {
                return i;
            }
        }

        return -1;
    }

    [GeneratedRegex(@"\((.*?)\)", RegexOptions.CultureInvariant)]
    private static partial Regex Parenthesised();
}
