/*
 * Checks the language screen: choosing a row, the labels that follow it, and the search that
 * narrows the list. Open raises the show event and runs the scene until the panel stands, and the
 * other helpers read the rows only after that. Rows are told apart by their language code, which
 * is also part of their object names.
 */
using Engine.Localization;
using Game.Enum;
using Game.Script;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Packs;

public sealed class LanguageSelectionTests : PackScreenTest
{
    private const string LANGUAGES = "LanguageSelectionPanel";
    private const string SEARCH = "Canvas/Screens/LanguageSelectionPanel/Root/Search";

    private void Open()
    {
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_LANGUAGE_SELECTION, EPanelAnimation.MoveLeft);
        Runtime.Run(0.6, 0.1);
    }

    private void TapLanguage(string code) => Tap(LANGUAGES, $"ListArea/Languages/Content/Language_{code}");

    /// <summary>
    /// The search hides rows by switching them off rather than removing them, so only active rows
    /// count; they come in list order.
    /// </summary>
    private List<string> ShownCodes() =>
        [.. ScreenObject(LANGUAGES).GetComponentInChildren<LanguageScroller>()!.LanguageSelections
            .Where(r => r.SceneObject.ActiveSelf)
            .Select(r => r.CountryCode)];

    private bool IsMarked(string code) =>
        Ui.Find($"Canvas/Screens/{LANGUAGES}/Root/ListArea/Languages/Content/Language_{code}/Selected").ActiveSelf;

    [Fact]
    public void ARowSwitchesTheLanguageAndEveryLabelAtOnce()
    {
        Open();
        Assert.True(Ui.IsTextVisible("Language"));
        Assert.True(IsMarked("en"));
        AssertTextsLaidOut(LANGUAGES);

        TapLanguage("de");

        Assert.Equal("de", LocalizationController.Instance!.GetLocalCountryCode());
        // The code must reach the store as well, since that is what remains after the scene is
        // gone.
        Assert.Equal("de", Store.GetString(LocalizationController.LOCALIATION_COUNTRY_CODE, ""));
        Assert.True(Ui.IsTextVisible("Sprache"));
        Assert.False(Ui.IsTextVisible("Language"));
        Assert.True(IsMarked("de"));
        Assert.False(IsMarked("en"));
        Assert.True(IsShowing(LANGUAGES));

        // Tapping the chosen language again keeps it and its mark.
        TapLanguage("de");
        Assert.True(IsMarked("de"));

        // Labels of screens not on show follow too: the pack selection opens in German.
        Tap(LANGUAGES, "Header/Back");
        OpenSelection();
        Assert.True(Ui.IsTextVisible("Pakete"));
        Assert.True(Ui.IsTextVisible("4 Pakete gewählt"));
        var firstPack = Packs.GetPackDefault(EGameMode.WordGame, 0)!.CategoryName();
        // Without this check the next one would also pass on an untranslated name, because both
        // sides come from the same controller.
        Assert.NotEqual("Everyday Things", firstPack);
        Assert.True(Ui.IsTextVisible(firstPack));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A match may lie anywhere in a name: fr finds French and also Afrikaans. Blanks around the
    /// query are trimmed, so a query of three blanks is empty and shows the full list of nine.
    /// </summary>
    [Theory]
    [InlineData("  ENG ", "en")]
    [InlineData("deutsch", "de")]
    [InlineData("fr", "fr af")]
    [InlineData("bahasa", "id")]
    [InlineData("fil", "fil")]
    [InlineData("TÜR", "tr")]
    [InlineData("   ", "en it fr de es af id tr fil")]
    public void TheSearchMatchesEitherNameTrimmedAndInAnyCase(string query, string shown)
    {
        Open();
        Ui.TypeInto(SEARCH, query);
        Assert.Equal(shown, string.Join(" ", ShownCodes()));
    }

    [Fact]
    public void ACodeAloneMatchesNothingAndReopeningShowsEveryRowAgain()
    {
        Open();
        Ui.TypeInto(SEARCH, "xyz");
        Assert.Empty(ShownCodes());
        Assert.True(Ui.IsTextVisible("No language matches"));

        Tap(LANGUAGES, "Header/Back");
        Open();
        // The panel must clear the old query when it opens, or the list would come back still
        // filtered to nothing.
        Assert.Equal("", Ui.Get<Engine.UI.Controls.InputField>(SEARCH).Text);
        Assert.Equal(9, ShownCodes().Count);
        Assert.False(Ui.IsTextVisible("No language matches"));
    }
}
