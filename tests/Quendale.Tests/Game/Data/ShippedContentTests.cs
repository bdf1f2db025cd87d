using Engine.Platform;
using Game.Script.GameData;

namespace Quendale.Tests.Game;

/// <summary>The packs and the language list as they ship: every pack plays in every content language.</summary>
public sealed class ShippedContentTests : GameTest
{
    private static readonly string[] _codes = ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil"];

    public ShippedContentTests() => Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");

    [Theory]
    [InlineData(CategoryPackCatalog.WORD_PACKS, 1)]
    [InlineData(CategoryPackCatalog.QUESTION_PACKS, 2)]
    public void EveryPackHasATitleAndEntriesInEveryLanguageWithoutAWarning(string list, int tables)
    {
        var packs = CategoryPackCatalog.Load(list);

        Assert.True(packs.Length >= 2);
        Assert.Equal(Enumerable.Range(0, packs.Length), packs.Select(p => p.id));
        foreach (var code in _codes)
        {
            UseLanguage(code);
            foreach (var pack in packs)
            {
                var entries = pack.GetFinalWord();
                Assert.True(entries.Count > 1, $"{pack.Name} has nothing to draw in {code}");
                Assert.Equal(pack.WordCount + 1, entries.Count);
                Assert.Equal(tables == 1 ? entries.Values.First() : entries.Keys.First(), pack.CategoryName());
                Assert.False(string.IsNullOrWhiteSpace(pack.CategoryName()));
                Assert.Equal(tables, pack._csvDatas.Length);
            }
        }

        Assert.Empty(Warnings);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheLanguageListHoldsTheNineContentLanguages()
    {
        var languages = LanguageData.Load();

        Assert.Equal(_codes, languages.Languages.Select(l => l.countryCode));
        Assert.All(languages.Languages, l => Assert.False(string.IsNullOrWhiteSpace(l.localLanguage)));
    }
}
