using System.Text.RegularExpressions;
using Engine.Content;
using Engine.Platform;

/// <summary>
/// Reads one language column of a CSV table into a key-to-text map, in the order in which the
/// keys first appear. Lines end at LF, CRLF or CR, the first line is the header, the first column
/// the key; a language column is headed by the code itself or by any text with the code in
/// parentheses ("English (en)"). Cells are cut at every comma: there is no quoting. A row with
/// more or fewer cells than the header, or whose text has no word, is skipped with a warning
/// naming the table and the line, so one bad row costs only itself.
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

        return ReadLocalizedCsv(csvAsset.Text, countryCode, csvAsset.Path);
    }

    /// <summary>The same, from the table's text; <paramref name="tableName"/> names the table in warnings.</summary>
    public static Dictionary<string, string> ReadLocalizedCsv(string? csvText, string? countryCode, string tableName = "table")
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (csvText == null)
        {
            Log.Error("[LocalizedCsvReader] csvAsset is null — chưa gán file CSV vào.");
            return result;
        }

        if (!CsvLines.HasRows(csvText))
        {
            Log.Warning("CSV không có dữ liệu hoặc sai định dạng.");
            return result;
        }

        var code = (countryCode ?? "").Trim().ToLowerInvariant();
        var headerLine = CsvLines.First(csvText).ToString();
        var header = headerLine.Split(',');
        var column = FindColumn(header, code);
        if (column < 0)
        {
            Log.Error("Không tìm thấy cột quốc gia '" + code + "' trong header: " + headerLine);
            return result;
        }

        CsvRow.ReadRows(csvText, header.Length, column, code, result, tableName, Log.Warning);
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
