namespace Modules.Share;

public static partial class Helper
{
    /// <summary>
    /// Whether a pack entry has a word before its hint, by the rule of <see cref="SplitParentheses"/>:
    /// blanks, "(pet)" and "( )" have none, so they would deal an empty secret word.
    /// </summary>
    public static bool HasWord(ReadOnlySpan<char> entry)
    {
        var open = entry.IndexOf('(');
        var close = entry.IndexOf(')');
        var word = open >= 0 && close > open ? entry[..open] : entry;
        return !word.IsWhiteSpace();
    }
}
