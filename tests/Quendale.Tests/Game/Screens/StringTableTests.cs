/*
 * Compares the string tables with each other and with the labels of the built scene. The first
 * test gathers the union of keys over the nine codes, collects each gap as a line of text and
 * asserts once at the end, so one run lists every problem. The second looks only in the English
 * table, because the first already holds the other eight to the same keys.
 */
using System.Text.RegularExpressions;
using Engine.Localization;

namespace Quendale.Tests.Game.Screens;

/// <summary>
/// The lint of the string tables: every key of any table is in all nine, with the same
/// arguments, and every text bound in the scene has its key.
/// </summary>
public sealed partial class StringTableTests : SceneTest
{
    private static readonly string[] _codes = ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil"];

    [Fact]
    public void EveryKeyIsInAllNineTablesWithTheSameArguments()
    {
        var tables = _codes.ToDictionary(code => code, code => LocaleSystem.Current.Table(code));
        var keys = tables.Values.SelectMany(t => t.Keys).ToHashSet(StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var key in keys.Order(StringComparer.Ordinal))
        {
            // Null when English itself lacks the key: the gap is then reported for "en", and the
            // argument comparison is skipped for the other languages.
            var english = tables["en"].TryGetValue(key, out var text) ? Arguments(text) : null;
            foreach (var code in _codes)
            {
                // A blank translation counts as a missing one.
                if (!tables[code].TryGetValue(key, out var translated) || string.IsNullOrWhiteSpace(translated))
                {
                    problems.Add($"{code} lacks {key}");
                }
                else if (english != null && !english.SetEquals(Arguments(translated)))
                {
                    problems.Add($"{code} {key} takes other arguments than en");
                }
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void EveryTextOfTheSceneHasItsKey()
    {
        var missing = Runtime.Scene.AllObjects()
            .SelectMany(o => o.GetComponents<LocalizedLabel>())
            .Select(l => l.Key)
            .Where(key => !string.IsNullOrEmpty(key) && !LocaleSystem.Current.Table("en").ContainsKey(key))
            .Distinct()
            .ToList();
        Assert.Empty(missing);
    }

    /// <summary>The argument indices a template reads: {0}, {1:plural:...}, {0:00}.</summary>
    private static HashSet<string> Arguments(string template) =>
        ArgumentPattern().Matches(template).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Captures the digits between an opening brace and a colon or closing brace, so "{0} of
    /// {1:00}" gives 0 and 1. Compared as sets, arguments may be reordered or repeated by a
    /// translation.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[:}]")]
    private static partial Regex ArgumentPattern();
}
