/*
 * Lints the content copied beside the test binaries, reading the files directly and not through
 * the game's CSV reader. WordEntries and QuestionCells take pack cells from Cells, Strings merges
 * a language's JSON tables, and Glossary parses a markdown table. The rule tests collect their
 * faults in a list and hand it to AssertNone. Texts are compared after Fold, and the order of
 * _codes ties a language to its column in both the CSV tables and the glossary.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Modules.Share;

namespace Quendale.Tests.Game;

/// <summary>
/// What a careful editor checks by hand over the shipped packs and string tables, in every
/// language: words an imposter could be caught or given away by, This or That pairs that play
/// one to one, and the glossary's terms where the screens name a concept.
/// </summary>
public sealed partial class ContentLintTests
{
    /// <summary>
    /// The order is a rule: Cells reads column index + 1, so "en" is column 1 and "fil" column 9,
    /// and Glossary demands the same order in its header. A new code also needs its separators in
    /// Options, which throws for a code it does not know.
    /// </summary>
    private static readonly string[] _codes = ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil"];

    private static readonly string _content = Path.Combine(AppContext.BaseDirectory, "content");

    public static TheoryData<string> Languages => [.. _codes];

    /// <summary>One entry of a word pack in one language.</summary>
    private sealed record Entry(string Pack, string Key, string Word, string Hint)
    {
        public override string ToString() => $"{Pack}:{Key} {Word} ({Hint})";
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void NoWordStandsTwiceAcrossThePacks(string code)
    {
        // Words are grouped over all packs at once, so "Cat" in one and "cat" in another are a
        // repeat. The whole group is joined so that the message shows each place.
        var repeated = WordEntries(code)
            .GroupBy(e => Fold(e.Word))
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" / ", g))
            .ToList();

        AssertNone(repeated);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void NoHintIsAnotherEntrysWordInItsPackOrItsMirror(string code)
    {
        var entries = WordEntries(code);
        // A lookup gives an empty sequence for a missing key, so a hint that is nobody's word
        // passes without a check.
        var byWord = entries.ToLookup(e => Fold(e.Word));
        var faults = new List<string>();
        foreach (var entry in entries)
        {
            foreach (var other in byWord[Fold(entry.Hint)].Where(o => o != entry))
            {
                // Inside one pack, a hint that is another entry's word is a fault by itself.
                // Across packs it is one only when it goes both ways: "Owl (cat)" and "Cat (pet)"
                // pass, "Owl (cat)" and "Cat (owl)" do not. Such a pair is listed twice, once from
                // each side.
                if (other.Pack == entry.Pack)
                {
                    faults.Add($"{entry}: its hint is the word of {other}");
                }
                else if (Fold(other.Hint) == Fold(entry.Word))
                {
                    faults.Add($"{entry} and {other} are each other's hint");
                }
            }
        }

        AssertNone(faults);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void NoPackWordIsAGlossaryTerm(string code)
    {
        // Both the term and its stem are barred, but only as the whole word: with "crew" in the
        // glossary, the word "Crew" fails and "Screw" does not.
        var terms = Glossary().Values.SelectMany(row => new[] { row[code].Term, row[code].Stem }).Select(Fold).ToHashSet();

        AssertNone(WordEntries(code).Where(e => terms.Contains(Fold(e.Word))).Select(e => e.ToString()));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryThisOrThatPairOffersTwoOptionsOnEachSideAndSharesNone(string code)
    {
        var a = QuestionCells("this_or_that_a.csv", code);
        var b = QuestionCells("this_or_that_b.csv", code);
        var faults = new List<string>();

        // Equal keys must be settled before the loop, because b[key] throws for a key the second
        // table lacks.
        Assert.Equal(a.Keys, b.Keys);
        foreach (var (key, crew) in a)
        {
            var crewOptions = Options(code, crew);
            var imposterOptions = Options(code, b[key]);
            if (crewOptions == null || imposterOptions == null)
            {
                faults.Add($"{key}: \"{crew}\" / \"{b[key]}\" is not two options on each side");
            }
            else if (crewOptions.Intersect(imposterOptions).Any())
            {
                // One common option is enough: "Cats or dogs?" against "Dogs or birds?" shares
                // "dogs".
                faults.Add($"{key}: \"{crew}\" / \"{b[key]}\" share an option");
            }
        }

        AssertNone(faults);
    }

    /// <summary>
    /// The English pattern picks the string keys that name the concept, and those same keys are
    /// then checked in each language. The word boundaries keep "screw" from counting as "crew".
    /// </summary>
    [Theory]
    [InlineData("crew", @"\bcrew\b")]
    [InlineData("imposter", @"\bimposters?\b")]
    [InlineData("pack", @"\bpacks?\b")]
    [InlineData("round", @"\brounds?\b")]
    public void WhereAScreenNamesAConceptEveryLanguageUsesItsGlossaryTerm(string concept, string english)
    {
        var glossary = Glossary();
        Assert.True(glossary.ContainsKey(concept), $"the glossary has no row for {concept}");
        var source = Strings("en");
        var keys = source.Where(s => Regex.IsMatch(s.Value, english, RegexOptions.IgnoreCase)).Select(s => s.Key).ToList();
        var faults = new List<string>();

        // A pattern that matches no string would leave nothing to check and pass, so that case
        // fails here.
        Assert.NotEmpty(keys);
        foreach (var code in _codes)
        {
            var stem = Fold(glossary[concept][code].Stem);
            var table = Strings(code);
            // A key the language lacks reads as empty text and is therefore reported as not
            // containing the stem.
            faults.AddRange(keys
                .Where(key => !Fold(table.GetValueOrDefault(key, "")).Contains(stem, StringComparison.Ordinal))
                .Select(key => $"{code} {key} \"{table.GetValueOrDefault(key)}\" does not say \"{stem}\""));
        }

        AssertNone(faults);
    }

    /// <summary>
    /// A null row stands for a question that is not a choice of two: three options, or none. The
    /// French row has a no-break space before its question mark.
    /// </summary>
    [Theory]
    [InlineData("en", "Cats or dogs?", "cats|dogs")]
    [InlineData("fr", "Chats ou chiens\u00A0?", "chats|chiens")]
    [InlineData("es", "¿Gatos o perros?", "gatos|perros")]
    [InlineData("tr", "Kedi mi köpek mi?", "kedi|köpek")]
    [InlineData("tr", "Çay mı yoksa kahve mi?", "çay|kahve")]
    [InlineData("en", "Tea or coffee or juice?", null)]
    [InlineData("en", "What is your favourite colour?", null)]
    public void TheOptionReaderSplitsEachLanguagesShape(string code, string question, string? options) =>
        Assert.Equal(options, Options(code, question) is { } found ? string.Join('|', found) : null);

    /// <summary>The two options of a "X or Y?" question, folded; null when it is not that shape.</summary>
    private static string[]? Options(string code, string question)
    {
        // The second Trim removes the space left in front of the question mark, a no-break one
        // included. The remaining no-break spaces become plain ones because the separators below
        // are written with plain spaces.
        var text = question.Trim().TrimStart('¿').TrimEnd('?').Trim().Replace('\u00A0', ' ').Replace('\u202F', ' ');
        if (code == "tr")
        {
            // Turkish puts a particle after each option instead of a word between them: "Kedi mi
            // köpek mi" gives "Kedi" and "köpek", and an optional "yoksa" is skipped. With three
            // options, "A mi B mi C mi", the second group becomes "B mi C"; the particle inside it
            // is what rejects the question.
            var match = TurkishChoice().Match(text);
            return match.Success && !TurkishParticle().IsMatch(match.Groups["a"].Value) && !TurkishParticle().IsMatch(match.Groups["b"].Value)
                ? [Fold(match.Groups["a"].Value), Fold(match.Groups["b"].Value)]
                : null;
        }

        // The spaces around each separator keep it from matching inside a word, such as the "or"
        // in "orange".
        string[] separators = code switch
        {
            "en" => [" or "],
            "it" => [" o ", " od "],
            "fr" => [" ou "],
            "de" => [" oder "],
            "es" => [" o ", " u "],
            "af" => [" of "],
            "id" => [" atau "],
            "fil" => [" o "],
            _ => throw new ArgumentOutOfRangeException(nameof(code), code, null),
        };
        // Two options mean exactly two parts: "Tea or coffee or juice" gives three, and a question
        // without a separator one, so both return null. Blank parts are refused as well.
        var parts = text.Split(separators, StringSplitOptions.None);
        return parts.Length == 2 && parts.All(p => p.Trim().Length > 0) ? [Fold(parts[0]), Fold(parts[1])] : null;
    }

    [GeneratedRegex(@"^(?<a>.+?) (mı|mi|mu|mü) (yoksa )?(?<b>.+?) (mı|mi|mu|mü)$")]
    private static partial Regex TurkishChoice();

    /// <summary>
    /// The particle must be followed by a space or the end, so a word that merely begins with "mi"
    /// is not taken for one.
    /// </summary>
    [GeneratedRegex(@" (mı|mi|mu|mü)( |$)")]
    private static partial Regex TurkishParticle();

    /// <summary>Fails with every fault on its own line, so one run lists all there is to mend.</summary>
    private static void AssertNone(IEnumerable<string> faults)
    {
        var list = faults.ToList();
        Assert.True(list.Count == 0, $"{list.Count} found:\n" + string.Join("\n", list));
    }

    /// <summary>
    /// Lowers with the invariant culture, so the result does not hang on the machine's settings.
    /// Accents stay, and both sides of a comparison have to be folded.
    /// </summary>
    private static string Fold(string text) => text.Trim().ToLowerInvariant();

    private static List<Entry> WordEntries(string code)
    {
        var entries = new List<Entry>();
        // GetFiles promises no order; sorting keeps the fault lists the same from run to run.
        foreach (var path in Directory.GetFiles(Path.Combine(_content, "packs", "word"), "*.csv").Order())
        {
            var pack = Path.GetFileNameWithoutExtension(path);
            foreach (var (key, cell) in Cells(path, code))
            {
                var (word, hint) = Helper.SplitParentheses(cell);
                entries.Add(new Entry(pack, key, word, hint));
            }
        }

        return entries;
    }

    /// <summary>
    /// A key that stands twice in the table makes ToDictionary throw, so the test fails instead of
    /// losing a row.
    /// </summary>
    private static Dictionary<string, string> QuestionCells(string file, string code) =>
        Cells(Path.Combine(_content, "packs", "question", file), code).ToDictionary(c => c.Key, c => c.Cell);

    /// <summary>A pack table's entries (the title row left out) in one language's column.</summary>
    private static IEnumerable<(string Key, string Cell)> Cells(string path, string code)
    {
        // Column 0 holds the key, hence the + 1. The code must be one of _codes: an unknown one
        // gives -1 + 1 = 0 and would read the keys as texts.
        var column = Array.IndexOf(_codes, code) + 1;
        // Each comma splits, so a comma inside a text would shift the later languages by one
        // column, and a row that is too short throws when it is read.
        return File.ReadAllLines(path)
            .Skip(1)
            .Where(line => line.Trim().Length > 0)
            .Select(line => line.Split(','))
            .Where(cells => cells[0] != "title")
            .Select(cells => (cells[0], cells[column]));
    }

    /// <summary>Every key of a language's string tables with its text.</summary>
    private static Dictionary<string, string> Strings(string code)
    {
        // The files are merged into one table; if two hold the same key, the one read last wins.
        var strings = new Dictionary<string, string>();
        foreach (var path in Directory.GetFiles(Path.Combine(_content, "strings", code), "*.json"))
        {
            foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!)
            {
                strings[key] = value;
            }
        }

        return strings;
    }

    /// <summary>A glossary cell: the term, and the stem every inflected form contains.</summary>
    private sealed record GlossaryTerm(string Term, string Stem);

    /// <summary>content/GLOSSARY.md's table: concept → language → term.</summary>
    private static Dictionary<string, Dictionary<string, GlossaryTerm>> Glossary()
    {
        // Only lines that start with a pipe are table rows. The outer pipes go first, so that cell
        // 0 is the concept, and each cell loses its spaces and backticks.
        var rows = File.ReadAllLines(Path.Combine(_content, "GLOSSARY.md"))
            .Where(line => line.TrimStart().StartsWith('|'))
            .Select(line => line.Trim().Trim('|').Split('|').Select(c => c.Trim().Trim('`')).ToArray())
            .ToList();
        var header = rows.First(r => r[0] == "concept");
        // Cells are picked by position further down, so a reordered header has to fail here before
        // a term is credited to the wrong language.
        Assert.Equal(_codes, header[1..]);
        // A cell written "term / stem" gives both parts. A cell that does not split into exactly
        // two serves whole as term and as stem.
        return rows
            .Where(r => r[0] != "concept" && !r[0].StartsWith("---", StringComparison.Ordinal))
            .ToDictionary(r => r[0], r => _codes.Select((code, i) => (code, cell: r[i + 1])).ToDictionary(
                c => c.code,
                c => c.cell.Split(" / ") is [var term, var stem] ? new GlossaryTerm(term, stem) : new GlossaryTerm(c.cell, c.cell)));
    }
}
