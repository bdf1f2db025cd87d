namespace Halvern.CodeGenerator;

/// <summary>Builds source text line by line, indenting one tab per open bracket.</summary>
public sealed class CodeWriter
{
    private int _tabCount;
    private string _writedCode = "";

    /// <summary>Everything written so far.</summary>
    public string WritedCode => _writedCode;

    private string Tab => new('\t', Math.Max(0, _tabCount));

    /// <summary>Appends one indented line and returns it.</summary>
    public string WriteLine(string text)
    {
        var line = Tab + text + "\n";
        _writedCode += line;
        return line;
    }

    /// <summary>Appends "{" at the current depth, then indents further.</summary>
    public string OpenBracket()
    {
        var line = Tab + "{\n";
        _tabCount++;
        _writedCode += line;
        return line;
    }

    /// <summary>Indents less, then appends "}" at the new depth.</summary>
    public string CloseBracket()
    {
        _tabCount--;
        var line = Tab + "}\n";
        _writedCode += line;
        return line;
    }

    /// <summary>
    /// <paramref name="format"/> repeated <paramref name="count"/> times with "&lt;x&gt;" numbered
    /// 1 to count and joined by <paramref name="separator"/>; a count of 1 drops the "&lt;x&gt;".
    /// </summary>
    public static string GetParamsInString(string format, string separator, int count)
    {
        if (count <= 0)
        {
            return "";
        }

        if (count == 1)
        {
            return format.Replace("<x>", "", StringComparison.Ordinal);
        }

        return string.Join(separator, Enumerable.Range(1, count).Select(i =>
            format.Replace("<x>", i.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)));
    }
}
