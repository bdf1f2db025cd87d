/*
 * Checks the content that is copied beside the test assembly rather than fixture packs. One theory
 * loads each pack list through CategoryPackCatalog and asks every pack for its entries in each of
 * the nine languages. The other reads the raw table files behind those packs, so a fault is
 * reported by path, line and column. The last test ties the language list to the same code array
 * the other two rely on.
 */
using Engine.Platform;
using Game.Script.GameData;
using Modules.Share;

namespace Quendale.Tests.Game;

/// <summary>The packs and the language list as they ship: every pack plays in every content language.</summary>
public sealed class ShippedContentTests : GameTest
{
    private static readonly string[] _codes = ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil"];

    /// <summary>
    /// Runs after the GameTest constructor, so this path is the one in force when a test loads its
    /// packs.
    /// </summary>
    public ShippedContentTests() => Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");

    [Theory]
    [InlineData(CategoryPackCatalog.WORD_PACKS, 1)]
    [InlineData(CategoryPackCatalog.QUESTION_PACKS, 2)]
    public void EveryPackHasATitleAndEntriesInEveryLanguageWithoutAWarning(string list, int tables)
    {
        var packs = CategoryPackCatalog.Load(list);

        Assert.True(packs.Length >= 2);
        // Ids must equal positions: three packs must carry 0, 1, 2 in that order.
        Assert.Equal(Enumerable.Range(0, packs.Length), packs.Select(p => p.id));
        foreach (var code in _codes)
        {
            UseLanguage(code);
            foreach (var pack in packs)
            {
                var entries = pack.GetFinalWord();
                Assert.True(entries.Count > 1, $"{pack.Name} has nothing to draw in {code}");
                // The title row is an entry too, so a pack with WordCount 10 must give 11 entries.
                Assert.Equal(pack.WordCount + 1, entries.Count);
                // The first entry is the title. A one-table pack holds it as the value, a
                // two-table pack as the key.
                Assert.Equal(tables == 1 ? entries.Values.First() : entries.Keys.First(), pack.CategoryName());
                Assert.False(string.IsNullOrWhiteSpace(pack.CategoryName()));
                Assert.Equal(tables, pack._csvDatas.Length);
            }
        }

        Assert.Empty(Warnings);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(CategoryPackCatalog.WORD_PACKS)]
    [InlineData(CategoryPackCatalog.QUESTION_PACKS)]
    public void EveryTableRowHasTheHeadersCellsAndAWordInEveryLanguage(string list)
    {
        var tables = CategoryPackCatalog.Load(list).SelectMany(p => p._csvDatas).Select(t => t.Path).ToList();

        Assert.NotEmpty(tables);
        foreach (var path in tables)
        {
            var lines = File.ReadAllText(Path.Combine(Application.ContentPath, path)).Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
            var header = lines[0].Split(',');
            // One key column plus nine languages makes ten cells.
            Assert.Equal(_codes.Length + 1, header.Length);
            for (var line = 1; line < lines.Length; line++)
            {
                if (lines[line].Trim().Length == 0)
                {
                    continue;
                }

                // The split knows no quoting, so a comma inside a translation counts as an extra
                // cell and fails the row.
                var cells = lines[line].Split(',');
                Assert.True(cells.Length == header.Length, $"{path} line {line + 1}: {cells.Length} cells, the header has {header.Length}");
                Assert.False(string.IsNullOrWhiteSpace(cells[0]), $"{path} line {line + 1}: no key");
                for (var column = 1; column < cells.Length; column++)
                {
                    Assert.True(Helper.HasWord(cells[column]), $"{path} line {line + 1}, {header[column]}: no word in '{cells[column]}'");
                }
            }
        }

        Assert.Empty(Warnings);
    }

    [Fact]
    public void TheLanguageListHoldsTheNineContentLanguages()
    {
        var languages = LanguageData.Load();

        // The comparison is ordered, so a reordered list fails as well as a missing language.
        Assert.Equal(_codes, languages.Languages.Select(l => l.countryCode));
        Assert.All(languages.Languages, l => Assert.False(string.IsNullOrWhiteSpace(l.localLanguage)));
    }
}
