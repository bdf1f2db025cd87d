/*
 * Runs the game's own catalog, store and CSV reader over the content folder beside the test
 * binaries. The constructor points Application.ContentPath there, after which CategoryPackCatalog
 * lists the packs and Read parses a single table in a chosen language. The English reading of a
 * table is the yardstick for the other languages' keys and texts. Errors logged on the way count
 * as failures in the tests that end by checking Errors.
 */
using Engine.Content;
using Engine.Platform;
using Game.Script.GameData;
using Modules.Localization;
using Modules.Share;

namespace Quendale.Tests.Game;

/// <summary>
/// The shipped packs read as the game reads them, cell by cell: every table in all nine codes,
/// title row first, no empty cell, no English left in another column, Word entries that split
/// into a word and a hint, Question tables that pair up without repeats.
/// </summary>
public sealed class PackContentTests : GameTest
{
    private static readonly string[] _codes = ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil"];

    /// <summary>Cells that may equal the English cell of their row: words the language really uses.</summary>
    private static readonly HashSet<(string Table, string Key, string Code)> _keptAsInEnglish = [];

    /// <summary>
    /// The base constructor runs before this body, so the path set here is the one in force when a
    /// test starts loading.
    /// </summary>
    public PackContentTests() => Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Each row gives the list, the number of tables per pack and the fewest entries a table may
    /// have, the title not counted.
    /// </summary>
    public static TheoryData<string, int, int> Lists => new()
    {
        { CategoryPackCatalog.WORD_PACKS, 1, 60 },
        { CategoryPackCatalog.QUESTION_PACKS, 2, 40 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void EveryTableReadsInEveryLanguageWithItsTitleFirstAndNoEnglishLeft(string list, int tables, int minimumEntries)
    {
        var packs = CategoryPackCatalog.Load(list);
        // The table count tells the two lists apart: at least 10 word packs, or at least 5
        // question packs.
        Assert.True(packs.Length >= (tables == 1 ? 10 : 5));
        foreach (var pack in packs)
        {
            Assert.Equal(tables, pack._csvDatas.Length);
            foreach (var table in pack._csvDatas)
            {
                var english = Read(table.Path, "en");
                Assert.True(english.Count - 1 >= minimumEntries, $"{table.Path}: {english.Count - 1} entries");
                // WordCount leaves out the title, hence Count - 1. For a question pack this holds
                // both tables to the same count.
                Assert.Equal(pack.WordCount, english.Count - 1);
                foreach (var code in _codes)
                {
                    var read = Read(table.Path, code);
                    // A row the reader skips in one language, for instance for a wrong number of
                    // cells, shows up here as a missing key.
                    Assert.Equal(english.Keys, read.Keys);
                    Assert.Equal("title", read.Keys.First());
                    foreach (var (key, text) in read)
                    {
                        Assert.False(string.IsNullOrWhiteSpace(text), $"{table.Path} {key} {code} is empty");
                        // A text equal to the English one passes only if its table, key and code
                        // are listed in _keptAsInEnglish. While that set is empty, each translated
                        // cell has to differ, titles included.
                        Assert.True(
                            code == "en" || text != english[key] || _keptAsInEnglish.Contains((table.Path, key, code)),
                            $"{table.Path} {key} {code} is still English: {text}");
                    }
                }
            }
        }

        Assert.Empty(Errors);
    }

    [Fact]
    public void EveryWordEntrySplitsIntoAWordAndAHintWithoutRepeats()
    {
        foreach (var pack in CategoryPackCatalog.Load(CategoryPackCatalog.WORD_PACKS))
        {
            foreach (var code in _codes)
            {
                var words = new HashSet<string>(StringComparer.Ordinal);
                // Skip(1) drops the title, which relies on it being the first row. Repeats are
                // sought within one pack and language, with case counting.
                foreach (var (key, text) in Read(pack._csvDatas[0].Path, code).Skip(1))
                {
                    var (word, hint) = Helper.SplitParentheses(text);
                    Assert.False(string.IsNullOrWhiteSpace(word), $"{pack.Name} {key} {code}: no word in '{text}'");
                    Assert.False(string.IsNullOrWhiteSpace(hint), $"{pack.Name} {key} {code}: no hint in '{text}'");
                    Assert.True(words.Add(word), $"{pack.Name} {code}: '{word}' twice");
                }
            }
        }
    }

    [Fact]
    public void QuestionTablesShareTheirKeysAndRepeatNoTextInALanguage()
    {
        foreach (var pack in CategoryPackCatalog.Load(CategoryPackCatalog.QUESTION_PACKS))
        {
            foreach (var code in _codes)
            {
                var a = Read(pack._csvDatas[0].Path, code);
                var b = Read(pack._csvDatas[1].Path, code);
                Assert.Equal(a.Keys, b.Keys);
                // The first table's texts become the keys of the paired result, so its title must
                // be unique among them too. The second table's texts are only values, and its
                // title is left out of the count.
                Assert.Equal(a.Count, a.Values.Distinct(StringComparer.Ordinal).Count());
                Assert.Equal(b.Count - 1, b.Values.Skip(1).Distinct(StringComparer.Ordinal).Count());
                // The two questions of a row must differ in each language, or both sides would be
                // asked the same; only the titles may match.
                Assert.All(a.Keys.Skip(1), key => Assert.NotEqual(a[key], b[key]));
            }
        }
    }

    [Fact]
    public void EveryPackIconAndFlagIsAPicture()
    {
        var pictures = CategoryPackCatalog.Load(CategoryPackCatalog.WORD_PACKS)
            .Concat(CategoryPackCatalog.Load(CategoryPackCatalog.QUESTION_PACKS))
            .Select(p => p.Icon)
            .Concat(LanguageData.Load().Languages.Select(l => l.iconFlag))
            .ToList();
        // No two packs or languages may share a picture path.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        foreach (var path in pictures)
        {
            var picture = ContentStore.Shared.LoadPicture(path!);
            // Both limits apply, so 256x128 is the smallest picture that passes.
            Assert.True(picture.Width >= 256 && picture.Height >= 128, $"{path} is {picture.Width}x{picture.Height}");
        }

        Assert.Empty(Errors);
    }

    private static Dictionary<string, string> Read(string path, string code) =>
        LocalizedCsvReader.ReadLocalizedCsv(ContentStore.Shared.ReadText(path), code);
}
