/*
 * Checks how pack lists and their CSV tables turn into localized pack data. A test loads packs
 * through CategoryPackCatalog, picks a language with UseLanguage, and compares the entries,
 * titles, counts and ids with fixed texts. GetFinalWord and CategoryName take no language
 * argument, so the language must be set before they are called. Warnings and Errors hold what was
 * logged meanwhile, which is how skipped rows and missing tables are told from silent losses.
 */
using Game.Enum;
using Game.Script.GameData;

namespace Quendale.Tests.Game;

public sealed class CategoryPackDataTests : GameTest
{
    /// <summary>
    /// The code matches a column whatever its case ("FR" reads French), and a code without a
    /// column, such as "pt", falls back to English.
    /// </summary>
    [Theory]
    [InlineData("en", "Animals|Cat (pet)|Dog|Owl (night bird)")]
    [InlineData("fr", "Animaux|Chat (animal domestique)|Chien|Hibou (oiseau de nuit)")]
    [InlineData("FR", "Animaux|Chat (animal domestique)|Chien|Hibou (oiseau de nuit)")]
    [InlineData("pt", "Animals|Cat (pet)|Dog|Owl (night bird)")]
    public void AWordPackGivesItsEntriesInTheLanguageTitleFirst(string code, string expected)
    {
        UseLanguage(code);

        var entries = WordPack(0).GetFinalWord();

        Assert.Equal(["title", "a1", "a2", "a3"], entries.Keys);
        Assert.Equal(expected, string.Join("|", entries.Values));
    }

    [Fact]
    public void ATableWithoutTheLanguagesColumnIsReadInEnglishWithOneWarning()
    {
        UseLanguage("fr");
        var food = WordPack(1);

        // The table is read twice on purpose: both reads must give the same entries, yet the
        // missing column may be reported only once.
        var first = food.GetFinalWord();
        var second = food.GetFinalWord();

        Assert.Equal(["Food", "Bread (bakery)", "Apple (fruit)"], first.Values);
        Assert.Equal(first, second);
        Assert.Single(Warnings, w => w.Contains("no column for 'fr'", StringComparison.Ordinal));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Rows are joined by their key, and the pair holds the first table's text as Key and the
    /// second's as Value. The title row is paired like the rest, hence "Habits=Habits B" in front.
    /// </summary>
    [Theory]
    [InlineData("en", "Habits=Habits B|What do you eat for breakfast?=What do you eat at midnight?|Where do you go on holiday?=Where would you never go?")]
    [InlineData("fr", "Habitudes=Habitudes B|Que manges-tu au petit déjeuner ?=Que manges-tu à minuit ?|Où pars-tu en vacances ?=Où n'irais-tu jamais ?")]
    public void AQuestionPackPairsTheTwoTablesByKeyInFirstTableOrder(string code, string expected)
    {
        UseLanguage(code);

        var pairs = QuestionPack(0).GetFinalWord();

        Assert.Equal(expected, string.Join("|", pairs.Select(p => $"{p.Key}={p.Value}")));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void QuestionsTheSecondTableLacksOrThatRepeatAreLeftOutWithAWarning()
    {
        // The first table's text is the key of the result, so a question that repeats cannot stand
        // twice and its row is dropped, as is a row whose key the second table lacks. No language
        // is chosen here, so the test relies on the starting one giving English texts.
        var pairs = QuestionPack(1).GetFinalWord();

        Assert.Equal(
            ["Broken=Broken B", "How old is your phone?=How old is your car?", "Who cooks at home?=Who cleans at home?"],
            pairs.Select(p => $"{p.Key}={p.Value}"));
        Assert.Equal(2, Warnings.Count());
        Assert.Contains(Warnings, w => w.Contains("no entry 'k2'", StringComparison.Ordinal));
        Assert.Contains(Warnings, w => w.Contains("'k3' repeats", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike GetFinalWord, the title lookup is exact about case: "FR" gives the English title.
    /// "pt" gives it too, although the table below has a "pt" column.
    /// </summary>
    [Theory]
    [InlineData("en", "Animals")]
    [InlineData("fr", "Animaux")]
    [InlineData("it", "Gli animali")]
    [InlineData("de", "Tiere")]
    [InlineData("es", "Animales")]
    [InlineData("af", "Diere")]
    [InlineData("id", "Hewan")]
    [InlineData("tr", "Hayvanlar")]
    [InlineData("fil", "Mga hayop")]
    [InlineData("pt", "Animals")]
    [InlineData("FR", "Animals")]
    public void CategoryNameGivesTheTitleOfTheCodeOrTheEnglishOne(string code, string expected)
    {
        var pack = CategoryPackCatalog.Make(0, "Animals", PackTable.FromText("nine.csv", """
            key,en,it,fr,de,es,af,id,tr,fil,pt
            title,Animals,Gli animali,Animaux,Tiere,Animales,Diere,Hewan,Hayvanlar,Mga hayop,Animais
            a1,Cat,Gatto,Chat,Katze,Gato,Kat,Kucing,Kedi,Pusa,Gato
            """));
        // The language changes after the pack is made, so the title has to be looked up at the
        // call and not fixed in Make.
        UseLanguage(code);

        Assert.Equal(expected, pack.CategoryName());
        Assert.Equal(1, pack.WordCount);
    }

    [Fact]
    public void ThePackListGivesNamesIdsCountsAndTitlesFromTheTables()
    {
        var packs = CategoryPackCatalog.Load(CategoryPackCatalog.WORD_PACKS);

        Assert.Equal(["Animals", "Food", "Colours", "Empty"], packs.Select(p => p.Name));
        Assert.Equal([0, 1, 2, 3], packs.Select(p => p.id));
        // The title row is not counted: "Empty" has a title ("Vide" in French) and still counts 0.
        Assert.Equal([3, 2, 1, 0], packs.Select(p => p.WordCount));
        Assert.Equal("icons/animals.png", packs[0].Icon);
        UseLanguage("fr");
        Assert.Equal(["Animaux", "Food", "Couleurs", "Vide"], packs.Select(p => p.CategoryName()));
    }

    [Fact]
    public void APackKeepsItsOwnIdAndTakesItsKindByNumberOrName()
    {
        WriteContent("packs/odd.json", """
            [{"id":4,"name":"Colours","type":1,"csv":["packs/word/colours.csv"]},
             {"id":0,"name":"Gone","type":"Edit","csv":["packs/word/missing.csv"]}]
            """);

        var packs = CategoryPackCatalog.Load("packs/odd.json");

        // The ids come from the list and are not positions: the first pack keeps 4.
        Assert.Equal([4, 0], packs.Select(p => p.id));
        Assert.Equal([ECategoryPack.Special, ECategoryPack.Edit], packs.Select(p => p.Type));
        // A missing table costs only its own pack's entries and logs an error naming the path; the
        // list itself still loads.
        Assert.Empty(packs[1].GetFinalWord());
        Assert.Contains(Errors, e => e.Contains("packs/word/missing.csv", StringComparison.Ordinal));
        Assert.DoesNotContain(Errors, e => e.Contains("Pack list", StringComparison.Ordinal));
    }

    /// <summary>
    /// The match is exact, so "EN" finds nothing although "en" is there, and the null carries
    /// through to the expected value.
    /// </summary>
    [Theory]
    [InlineData("en", "English")]
    [InlineData("fil", "Filipino")]
    [InlineData("EN", null)]
    [InlineData("xx", null)]
    public void ALanguageIsFoundByItsExactCode(string code, string? english)
    {
        WriteContent(LanguageData.LANGUAGES, """
            [{"countryCode":"en","iconFlag":"flags/en.png","enLanguage":"English","localLanguage":"English"},
             {"countryCode":"fil","iconFlag":"flags/fil.png","enLanguage":"Filipino","localLanguage":"Filipino"}]
            """);

        var languages = LanguageData.Load();

        Assert.Equal(2, languages.Count);
        Assert.Equal(english, languages.GetLanguage(code)?.enLanguage);
    }

    /// <summary>
    /// The argument indexes the loaded array; it equals the pack's id only while the list numbers
    /// its packs from 0 in order.
    /// </summary>
    private static CategoryPackData WordPack(int id) => CategoryPackCatalog.Load(CategoryPackCatalog.WORD_PACKS)[id];

    private static CategoryPackData QuestionPack(int id) => CategoryPackCatalog.Load(CategoryPackCatalog.QUESTION_PACKS)[id];
}
