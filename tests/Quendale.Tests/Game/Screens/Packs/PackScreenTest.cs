using Engine.Storage;
using Game.Enum;
using Game.Script;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Packs;

/// <summary>The scene with the ways into the pack screens and the paths of their controls.</summary>
public abstract class PackScreenTest : SceneTest
{
    protected const string SELECTION = "CategorySelectionPanel";
    protected const string EDITOR = "CategoriesCustomPanel";
    protected const string DIALOG = "CateroryCreateNewPackPanel";
    protected const string WORD_FIELD = "Canvas/Screens/CategoriesCustomPanel/Root/Form/Entry/WordField";
    protected const string NAME_FIELD = "Canvas/Screens/CategoriesCustomPanel/Root/Form/NameField";

    protected PackScreenTest(IPreferenceStore? store = null)
        : base(store: store)
    {
    }

    protected int BackActions { get; private set; }

    protected static CategoryController Packs => CategoryController.Instance!;

    /// <summary>Opens the pack selection in a mode, as home and the game setting do: with a back action.</summary>
    protected void OpenSelection(EGameMode mode = EGameMode.WordGame)
    {
        GameSettingController.Instance!.Mode = mode;
        MessageSystem.TriggerEvent<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION, () => BackActions++, EPanelAnimation.MoveLeft);
        Runtime.Run(0.6, 0.1);
    }

    /// <summary>Taps the tile of a grid slot (rows of two; custom packs first in Word mode).</summary>
    protected void TapTile(int slot) => Tap(SELECTION, TilePath(slot));

    protected static string TilePath(int slot) => $"GridArea/Grid/Content/Category_{slot / 2}/{(slot % 2 == 0 ? "Left" : "Right")}";

    /// <summary>Makes a custom pack through New pack and the dialog; the editor is then open on it.</summary>
    protected void CreatePack(string name)
    {
        Tap(SELECTION, "Subheader/NewPack");
        Ui.Type(name);
        Tap(DIALOG, "Card/Buttons/Create");
    }

    protected void AddWord(string word)
    {
        Ui.TypeInto(WORD_FIELD, word);
        Tap(EDITOR, "Form/Entry/Add");
    }

    /// <summary>Every text the last frame drew of a screen lies on the canvas, and no two of them overlap.</summary>
    protected void AssertTextsLaidOut(string screen)
    {
        var root = ScreenObject(screen);
        var texts = Ui.Ui.DrawList.VisibleTexts().Where(t => IsUnder(t.Source, root)).ToList();
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            Assert.True(text.Bounds.Left >= 0 && text.Bounds.Right <= 1080 && text.Bounds.Top >= 0 && text.Bounds.Bottom <= 1920, $"'{text.Text}' leaves the canvas at {text.Bounds}");
        }

        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var overlap = System.Drawing.RectangleF.Intersect(texts[i].Bounds, texts[j].Bounds);
                Assert.False(overlap.Width > 1 && overlap.Height > 1, $"'{texts[i].Text}' and '{texts[j].Text}' overlap");
            }
        }
    }

    /// <summary>The entries the editor's list shows, in order.</summary>
    protected List<string> ShownEntries() =>
        [.. ScreenObject(EDITOR).GetComponentInChildren<CategoriesCustomScroller>()!.Rows
            .Where(r => r.SceneObject.ActiveSelf)
            .Select(r => r._textContent!.PlainText)];
}
