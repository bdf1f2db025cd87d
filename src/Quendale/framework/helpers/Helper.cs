using Engine.Core;

namespace Modules.Share;

/// <summary>
/// Small functions the rounds and screens share: rounding, a random entry of a map, the split
/// of a pack entry of the form "word (hint)", and an in-place shuffle. Every random number
/// comes from <see cref="GameRandom"/>.
/// </summary>
public static partial class Helper
{
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary>The nearest integer; a value exactly halfway goes to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);

    /// <summary>An entry drawn uniformly, in the map's insertion order; an empty map throws.</summary>
    public static KeyValuePair<string, string> GetRandomPair(IReadOnlyDictionary<string, string>? dict)
    {
        if (dict == null || dict.Count == 0)
        {
            throw new Exception("Dictionary rỗng!");
        }

        var k = GameRandom.Range(0, dict.Count);
        return dict.ElementAt(k);
    }

    public static string? DotToUnderscore(string? text) => text?.Replace('.', '_');

    /// <summary>
    /// Splits "word (hint)" into the trimmed word and the trimmed hint. Without a "(" followed
    /// later by a ")" the whole text, trimmed, is the word; whatever follows the first ")" is dropped.
    /// </summary>
    public static (string Item1, string Item2) SplitParentheses(string? input)
    {
        if (string.IsNullOrWhiteSpace(input))
        {
            return ("", "");
        }

        var open = input.IndexOf('(');
        var close = input.IndexOf(')');
        if (open < 0 || close < 0 || close <= open)
        {
            return (input.Trim(), "");
        }

        return (input[..open].Trim(), input[(open + 1)..close].Trim());
    }

    /// <summary>
    /// Shuffles in place with Fisher–Yates: position i takes an item drawn from [i, n), so every
    /// order is equally likely. Exactly n numbers are drawn; an empty list draws none.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            Swap(list, i, GameRandom.Range(i, n));
        }
    }

    public static void Swap<T>(IList<T> list, int i, int j)
    {
        var atJ = list[j];
        var atI = list[i];
        list[i] = atJ;
        list[j] = atI;
    }
}
