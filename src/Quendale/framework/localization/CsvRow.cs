using Modules.Share;

/// <summary>
/// One data row of a CSV table, checked as it is read: a row must have as many cells as the
/// header, and the text of the language read must have a word before any hint in parentheses
/// (an empty text or "(pet)" would deal an empty secret word). Blank rows and rows without a key
/// are skipped quietly; the reader and the pack tables share this one rule.
/// </summary>
internal static class CsvRow
{
    /// <summary>
    /// The row's key and the trimmed text of <paramref name="column"/>; false when the row is
    /// skipped, with <paramref name="problem"/> saying why when the row is faulty rather than blank.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<char> line, int headerCells, int column, string code,
        out ReadOnlySpan<char> key, out ReadOnlySpan<char> text, out string? problem)
    {
        key = text = default;
        problem = null;
        line = line.Trim();
        if (line.IsEmpty)
        {
            return false;
        }

        var cells = line.Count(',') + 1;
        if (cells != headerCells)
        {
            problem = $"{cells} {(cells == 1 ? "cell" : "cells")} where the header has {headerCells}";
            return false;
        }

        var rest = line;
        for (var i = 0; i < column; i++)
        {
            var comma = rest.IndexOf(',');
            if (i == 0)
            {
                key = rest[..comma].Trim();
            }

            rest = rest[(comma + 1)..];
        }

        if (key.IsEmpty)
        {
            return false;
        }

        var end = rest.IndexOf(',');
        text = (end < 0 ? rest : rest[..end]).Trim();
        if (!Helper.HasWord(text))
        {
            problem = text.IsEmpty ? $"the '{code}' text is empty" : $"the '{code}' text \"{text}\" has no word";
            return false;
        }

        return true;
    }

    /// <summary>
    /// Reads every row after the header of <paramref name="text"/> into <paramref name="into"/>
    /// (key → the column's text; a later row of a key wins) and hands <paramref name="warn"/> the
    /// warning of each row it skips.
    /// </summary>
    public static void ReadRows(string text, int headerCells, int column, string code, Dictionary<string, string> into, string table, Action<string> warn)
    {
        var lines = new CsvLines(text);
        lines.MoveNext();
        while (lines.MoveNext())
        {
            if (TryRead(lines.Current, headerCells, column, code, out var key, out var cell, out var problem))
            {
                into[key.ToString()] = cell.ToString();
            }
            else if (problem != null)
            {
                warn(Warning(table, lines.Number, problem));
            }
        }
    }

    /// <summary>The warning for a skipped row, naming the table and the line.</summary>
    public static string Warning(string table, int line, string problem) => $"CSV {table}, line {line}: {problem}; the row is skipped.";
}
