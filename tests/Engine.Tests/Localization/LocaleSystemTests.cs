/*
 * Checks how locales are chosen and how texts are looked up and formatted. The constructor writes
 * small string tables to a temporary content folder and builds a locale system on its store; each
 * test then sets the available locales and reads texts by key. Tests that expect problems open a
 * log capture before the lookup, because failures show as fallback text plus a log entry and not
 * as exceptions.
 */
using Engine.Localization;
using Engine.Platform;
using Engine.Tests.Content;

namespace Engine.Tests.Localization;

public sealed class LocaleSystemTests : IDisposable
{
    private readonly TempContent _content = new();
    private readonly LocaleSystem _locales;

    public LocaleSystemTests()
    {
        // The tables differ on purpose: only English has "greet" and "broken", and the German
        // "players" has no plural part.
        _content
            .Write("strings/en.json", """{ "players": "{0} {0:plural:player|players} in {1:0.0} s", "greet": "Hi {0}, meet {1}!", "broken": "Hi {0" }""")
            .Write("strings/fr.json", """{ "players": "{0} {0:plural:joueur|joueurs} en {1:0.0} s" }""")
            .Write("strings/de.json", """{ "players": "{0} Spieler in {1:0.0} s" }""");
        _locales = new LocaleSystem(_content.Store);
    }

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("fr,en,de", "de", "de")]
    [InlineData("fr,en,de", "pt", "en")]
    [InlineData("fr,en,de", "EN", "en")]
    [InlineData("fr,de", "pt", "fr")]
    [InlineData("fr,de", null, "fr")]
    [InlineData("", "en", "")]
    public void TheSelectionFallsBackFromTheStoredCodeToEnglishToTheFirst(string codes, string? stored, string selected)
    {
        // The order is the stored code, then "en", then the first in the list: with "fr,de" and
        // "pt" neither of the first two is available, so "fr" is selected. An empty list gives an
        // empty code, not null.
        _locales.SetLocales(Locales(codes), stored);

        Assert.Equal(selected, _locales.SelectedCode);
    }

    [Fact]
    public void SelectingChangesOnlyToAvailableLocalesAndAnnouncesRealChanges()
    {
        _locales.SetLocales(Locales("en,fr"));
        var heard = new List<string?>();
        // Subscribed after SetLocales, so the initial selection of "en" isn't among the events
        // heard.
        _locales.SelectedLocaleChanged += locale => heard.Add(locale?.Code);

        Assert.False(_locales.Select("pt"));
        Assert.True(_locales.Select("fr"));
        // Selecting the current locale again succeeds but raises no event, hence the single "fr"
        // below.
        Assert.True(_locales.Select("fr"));

        Assert.Equal("fr", _locales.SelectedCode);
        Assert.Equal(["fr"], heard);
    }

    [Theory]
    [InlineData("en", 1, "1 player in 2.5 s")]
    [InlineData("en", 0, "0 players in 2.5 s")]
    [InlineData("fr", 0, "0 joueur en 2.5 s")]
    [InlineData("fr", 2, "2 joueurs en 2.5 s")]
    [InlineData("de", 3, "3 Spieler in 2.5 s")]
    public void TablesFormatPluralsByLanguageAndNumbersInvariantly(string code, int count, string expected)
    {
        _locales.SetLocales(Locales("en,fr,de"), code);

        // Zero is plural in English but singular in French, so the rule must come from the
        // locale's language. The decimal point stays a point even in French and German, which
        // normally write a comma.
        Assert.Equal(expected, _locales.GetString("players", count, 2.5));
    }

    [Theory]
    [InlineData("{0}", "{1}")]
    [InlineData("{1:plural:a|b}", "}{")]
    [InlineData("<b>{", "{{ }}")]
    [InlineData("", "Zoë")]
    public void ArgumentsAreInsertedAsTheyAre(string first, string second)
    {
        _locales.SetLocales(Locales("en"));

        // Arguments that look like placeholders or escaped braces must come out unchanged: with
        // "{0}" and "{1}" the result is "Hi {0}, meet {1}!". Formatting the result a second time
        // would break this.
        Assert.Equal($"Hi {first}, meet {second}!", _locales.GetString("greet", first, second));
    }

    [Fact]
    public void AMissingKeyShowsTheKeyAndWarnsOnce()
    {
        _locales.SetLocales(Locales("en"));
        using var log = Log.Capture();

        Assert.Equal("no.such.key", _locales.GetString("no.such.key"));
        // The second lookup, this time with an argument, must not add a second warning.
        Assert.Equal("no.such.key", _locales.GetString("no.such.key", 1));

        Assert.Contains("no.such.key", Assert.Single(log.Messages(ELogLevel.Warning)));
    }

    [Fact]
    public void ATemplateThatDoesNotFormatShowsAsWrittenAndWarns()
    {
        _locales.SetLocales(Locales("en"));
        using var log = Log.Capture();

        // The closing brace is missing, so the raw template is shown and the argument is dropped.
        Assert.Equal("Hi {0", _locales.GetString("broken", "Ann"));
        Assert.Contains("broken", Assert.Single(log.Messages(ELogLevel.Warning)));
    }

    [Fact]
    public void ALocaleWithoutATableShowsKeysAndLogsTheMissingFileOnce()
    {
        // No test file exists for "it" here, though the locale itself can be selected.
        _locales.SetLocales(Locales("en,it"), "it");
        using var log = Log.Capture();

        Assert.Equal("players", _locales.GetString("players", 2, 1.0));
        Assert.Equal("greet", _locales.GetString("greet"));

        Assert.Contains("strings/it.json", Assert.Single(log.Messages(ELogLevel.Error)));
    }

    /// <summary>
    /// Turns "en,fr" into two locales named "EN" and "FR"; an empty string gives no locales, as
    /// empty entries are dropped.
    /// </summary>
    private static IEnumerable<Locale> Locales(string codes) =>
        codes.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(c => new Locale(c, c.ToUpperInvariant()));

    [Fact]
    public void ATableCanBeSplitIntoFilesOfAFolder()
    {
        _content
            .Write("strings/it/home.json", """{ "start": "Inizia", "back": "Indietro" }""")
            .Write("strings/it/vote.json", """{ "back": "Torna", "vote": "Vota" }""");
        // Both files define "back", and the value from vote.json replaces the one from home.json;
        // the other keys are merged into one table.
        var table = new LocaleSystem(_content.Store).Table("it");
        Assert.Equal(("Inizia", "Torna", "Vota"), (table["start"], table["back"], table["vote"]));
    }
}
