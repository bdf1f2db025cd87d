/*
 * Takes each language through the pack, settings and language screens in one pass and checks that
 * their texts stay on the canvas without overlapping. Names and words are filled to their limits
 * with a wide letter to strain the layout. The order matters, as each step opens the next screen.
 */
using Game.Enum;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Packs;

public sealed class PackLayoutTests : PackScreenTest
{
    /// <summary>
    /// Each prefix starts with the quote that precedes a key in the log, so only missing texts of
    /// these screens count.
    /// </summary>
    private static readonly string[] _ownKeys = ["'Packs.", "'NewPack.", "'Custom.", "'Settings.", "'Language."];

    public static TheoryData<string> Codes => ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil"];

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryScreenFitsTheCanvasInEveryLanguage(string code)
    {
        LocalizationController.Instance!.SetLocalLanguage(code);
        OpenSelection();
        AssertTextsLaidOut(SELECTION);

        Tap(SELECTION, "Subheader/NewPack");
        Ui.Type(new string('W', Quendale.Scene.Theme.PACK_NAME_LIMIT));
        AssertTextsLaidOut(DIALOG);
        Tap(DIALOG, "Card/Buttons/Create");
        AddWord(new string('W', Quendale.Scene.Theme.PACK_WORD_LIMIT));
        // Edit mode adds a Remove control to the rows, so the layout is measured with it showing.
        Tap(EDITOR, "Header/Edit");
        AssertTextsLaidOut(EDITOR);
        Tap(EDITOR, "Header/Back", 1.0);
        AssertTextsLaidOut(SELECTION);

        MessageSystem.TriggerEvent<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_SETTINGS, () => { }, EPanelAnimation.MoveLeft);
        Runtime.Run(0.6, 0.1);
        AssertTextsLaidOut("SettingsPanel");
        Tap("SettingsPanel", "LanguageBlock/Language");
        AssertTextsLaidOut("LanguageSelectionPanel");
        Assert.Empty(Errors);
        Assert.DoesNotContain(Logs.Messages(Engine.Platform.ELogLevel.Warning), m => m.StartsWith("Locale:", StringComparison.Ordinal) && _ownKeys.Any(m.Contains));
    }
}
