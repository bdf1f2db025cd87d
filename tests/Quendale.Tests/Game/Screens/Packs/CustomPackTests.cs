/*
 * Drives custom packs through the screens: the dialog that names a pack, the editor that adds and
 * removes entries, the selection grid and the start of a round. Tests open the selection first,
 * since CreatePack taps its New pack button and leaves the editor open for AddWord. Results are
 * read from the controller's pack list, the texts on screen and the JSON in the store, so a change
 * that reaches only one of them is noticed.
 */
using Engine.Input;
using Game.Script;
using Game.Script.GameData;
using Game.Script.Panel;
using Game.Script.WordMode;
using Modules.Share;

namespace Quendale.Tests.Game.Screens.Packs;

public sealed class CustomPackTests : PackScreenTest
{
    [Fact]
    public void TheDialogMakesAPackUnderTheNameExactlyAsTypedAndOpensTheEditor()
    {
        OpenSelection();
        Tap(SELECTION, "Subheader/NewPack");
        // No tap on the field comes first, so the dialog must give its name field the focus when
        // it opens.
        Ui.Type("Never made");
        Tap(DIALOG, "Card/Buttons/Cancel");
        Assert.False(IsShowing(DIALOG));
        Assert.True(IsShowing(SELECTION));

        // Opened again the field is empty, and Create with no name does nothing.
        Tap(SELECTION, "Subheader/NewPack");
        Assert.Equal("", Ui.Get<Engine.UI.Controls.InputField>($"Canvas/Screens/{DIALOG}/Root/Card/NameField").Text);
        Tap(DIALOG, "Card/Buttons/Create");
        Assert.True(IsShowing(DIALOG));
        Assert.Empty(Packs.PlayerCategoryCustomDatas);

        Ui.TypeInto($"Canvas/Screens/{DIALOG}/Root/Card/NameField", "<b>Road trip</b> & co");
        AssertTextsLaidOut(DIALOG);
        Tap(DIALOG, "Card/Buttons/Create");

        var pack = Assert.Single(Packs.PlayerCategoryCustomDatas);
        Assert.Equal("<b>Road trip</b> & co", pack.namePack);
        Assert.False(pack.isSelected);
        Assert.False(IsShowing(DIALOG));
        Assert.True(IsShowing(EDITOR));
        Assert.Equal("<b>Road trip</b> & co", Ui.Get<Engine.UI.Controls.InputField>(NAME_FIELD).Text);
        Assert.True(Ui.IsTextVisible("No words yet. Add the first one above!"));
        // The JSON must hold the angle brackets and the ampersand as they are; a serializer that
        // wrote them as escape codes would fail here.
        Assert.Contains("\"namePack\":\"<b>Road trip</b> & co\"", Store.GetString(GameKeyUtils.PLAYER_CATEGORY_DATA, ""));
        AssertTextsLaidOut(EDITOR);

        // Back shows the grid again, the new pack first and its name shown as typed.
        Tap(EDITOR, "Header/Back", 1.0);
        Assert.True(IsShowing(SELECTION));
        Assert.False(IsShowing(EDITOR));
        Assert.True(Ui.IsTextVisible("<b>Road trip</b> & co"));
        Tap(SELECTION, "Header/Back");
        // The trip through the editor must neither run the opener's action nor lose it: only Back
        // on the selection counts.
        Assert.Equal(1, BackActions);
    }

    [Fact]
    public void EntriesAreAddedAsTypedAndRemovedInTheEditMode()
    {
        OpenSelection();
        CreatePack("Games");
        AddWord("Chess (king)");
        // A blank entry is refused and stays in the field, so the list still has one word.
        AddWord("   ");
        Assert.Single(Packs.PlayerCategoryCustomDatas[0].words);
        Assert.Equal("   ", Ui.Get<Engine.UI.Controls.InputField>(WORD_FIELD).Text);
        // Typing nothing puts the focus back on the field after the tap on Add; Control+A then
        // selects the refused blanks so that Go replaces them.
        Ui.TypeInto(WORD_FIELD, "");
        Ui.Press(EKey.A, EModifiers.Control);
        Ui.Type("Go");
        Ui.Press(EKey.Enter);
        // The field must be empty and still focused after Enter, or this entry would be lost or
        // run on from Go.
        Ui.Type("<color=red>Tag</color>");
        Ui.Press(EKey.Enter);
        Runtime.Run(0.3, 0.1);

        // This is the pack's own list and not a copy, so the later asserts see the removals
        // through the same variable.
        var words = Packs.PlayerCategoryCustomDatas[0].words;
        Assert.Equal(["Chess (king)", "Go", "<color=red>Tag</color>"], words);
        Assert.Equal(words, ShownEntries());
        Assert.True(Ui.IsTextVisible("<color=red>Tag</color>"));
        Assert.True(Ui.IsTextVisible("3 words"));
        Assert.Equal("", Ui.Get<Engine.UI.Controls.InputField>(WORD_FIELD).Text);
        AssertTextsLaidOut(EDITOR);

        Tap(EDITOR, "Header/Edit");
        Assert.True(Ui.IsTextVisible("Done"));
        // Fetched once and used for both removals. After the second entry goes, rows[2] is still
        // the third entry's row but stands for index 1, so a Remove tied to its first index would
        // miss.
        var rows = ScreenObject(EDITOR).GetComponentInChildren<CategoriesCustomScroller>()!.Rows;
        Ui.Tap(rows[1].SceneObject.Child("Remove"));
        Runtime.Run(0.3, 0.1);
        Assert.Equal(["Chess (king)", "<color=red>Tag</color>"], words);
        Assert.Equal(words, ShownEntries());

        // The row now numbered 1 is the third entry.
        Ui.Tap(rows[2].SceneObject.Child("Remove"));
        Runtime.Run(0.3, 0.1);
        Assert.Equal(["Chess (king)"], words);
        Assert.True(Ui.IsTextVisible("1 word"));
        Assert.Contains("\"words\":[\"Chess (king)\"]", Store.GetString(GameKeyUtils.PLAYER_CATEGORY_DATA, ""));
    }

    /// <summary>
    /// The key word is what stands before the bracket, so each case has nothing there, or only
    /// blanks.
    /// </summary>
    [Theory]
    [InlineData("(pet)")]
    [InlineData("( )")]
    [InlineData("   (night bird)")]
    public void AnEntryWithoutAWordIsRefusedLikeABlankOne(string entry)
    {
        OpenSelection();
        CreatePack("Games");
        var editor = ScreenObject(EDITOR).GetComponent<global::Game.Script.Panel.CategoriesCustomPanel>()!;

        AddWord(entry);
        Ui.Press(EKey.Enter);
        Runtime.Run(0.3, 0.1);

        Assert.Empty(Packs.PlayerCategoryCustomDatas[0].words);
        Assert.Equal(entry, Ui.Get<Engine.UI.Controls.InputField>(WORD_FIELD).Text);
        Assert.Equal(editor._colorDisableButtonAdd, editor._buttonAddPanelPreview!.Color);

        Ui.TypeInto(WORD_FIELD, "");
        Ui.Press(EKey.A, EModifiers.Control);
        // The same bracket after a word is accepted and its blanks are kept: the third case stores
        // Owl, four blanks and (night bird).
        Ui.Type("Owl " + entry);
        Tap(EDITOR, "Form/Entry/Add");
        Assert.Equal(["Owl " + entry], Packs.PlayerCategoryCustomDatas[0].words);
    }

    [Fact]
    public void ACustomTileOpensTheEditorUntilItsPackHasWordsAndLosingTheLastWordUnselectsIt()
    {
        OpenSelection();
        CreatePack("Empty");
        Tap(EDITOR, "Header/Back", 1.0);

        // Custom packs come first in the grid, so slot 0 is the new pack. While it has no words, a
        // tap opens the editor instead of choosing it.
        TapTile(0);
        Assert.True(IsShowing(EDITOR));
        Assert.False(IsShowing(SELECTION));
        Assert.False(Packs.PlayerCategoryCustomDatas[0].isSelected);

        AddWord("Moon (night)");
        Tap(EDITOR, "Header/Back", 1.0);
        TapTile(0);
        Assert.True(Packs.PlayerCategoryCustomDatas[0].isSelected);
        // Four packs are chosen at the start, and the custom one makes five.
        Assert.True(Ui.IsTextVisible("5 packs chosen"));

        Tap(SELECTION, TilePath(0) + "/Face/Edit", 1.0);
        Assert.True(IsShowing(EDITOR));
        Tap(EDITOR, "Header/Edit");
        var rows = ScreenObject(EDITOR).GetComponentInChildren<CategoriesCustomScroller>()!.Rows;
        Ui.Tap(rows[0].SceneObject.Child("Remove"));
        Runtime.Run(0.3, 0.1);
        // Losing the last word must also take the pack out of the choice, in memory and in the
        // store, or the choice would hold a pack with nothing to draw.
        Assert.False(Packs.PlayerCategoryCustomDatas[0].isSelected);
        Assert.Contains("\"isSelected\":false", Store.GetString(GameKeyUtils.PLAYER_CATEGORY_DATA, ""));

        Tap(EDITOR, "Header/Back", 1.0);
        Assert.True(Ui.IsTextVisible("4 packs chosen"));
    }

    [Fact]
    public void TheNameFieldRenamesThePackWithinItsLimitAndMayBeEmptied()
    {
        OpenSelection();
        CreatePack("Old");
        Ui.Tap(NAME_FIELD);
        Ui.Press(EKey.A, EModifiers.Control);
        Ui.Type(new string('x', 50));
        Ui.Press(EKey.Enter);
        // Of the 50 letters typed only the first PACK_NAME_LIMIT are kept, so this check needs a
        // limit of 50 or less.
        Assert.Equal(new string('x', Quendale.Scene.Theme.PACK_NAME_LIMIT), Packs.PlayerCategoryCustomDatas[0].namePack);

        Ui.Tap(NAME_FIELD);
        Ui.Press(EKey.A, EModifiers.Control);
        Ui.Press(EKey.Backspace);
        // Moving the focus to another field commits the name without Enter. An empty name is
        // allowed here, while Create in the dialog refuses it.
        Ui.Tap(WORD_FIELD);
        Assert.Equal("", Packs.PlayerCategoryCustomDatas[0].namePack);
    }

    [Fact]
    public void PlayStartsARoundOnThePackOnlyOnceItHasWords()
    {
        OpenSelection();
        CreatePack("Fruit");
        Tap(EDITOR, "Play");
        Assert.True(IsShowing(EDITOR));

        AddWord("Apple (red)");
        Tap(EDITOR, "Play", 1.0);

        Assert.False(IsShowing(EDITOR));
        Assert.Equal("Fruit", WordModeController.Instance!.CategoryName);
        // With a single entry the draw can't vary: Apple (red) gives the key word Apple.
        Assert.Equal("Apple", WordModeController.Instance.HumanKeyWord);
    }

    [Fact]
    public void PlayRefusedSaysWhatToChangeAsStartDoesAndKeepsTheEditor()
    {
        var messages = new List<string>();
        MessageSystem.StartListening<string>(GameKeyEvent.Panel.SHOW_MESSAGE, messages.Add);
        OpenSelection();
        CreatePack("Fruit");
        AddWord("Apple (red)");
        // As many imposters as players leaves nobody else in the round, which Play must refuse.
        GameSettingController.Instance!.ImposterCount = GameSettingController.Instance.Players.Count;

        Tap(EDITOR, "Play", 1.0);

        Assert.Equal([RoundRefusedMessage.IMPOSTERS], messages);
        Assert.True(IsShowing("MessagePanel"));
        Assert.True(Ui.IsTextVisible(Engine.Localization.LocaleSystem.Current.GetString(RoundRefusedMessage.IMPOSTERS)));
        Assert.True(IsShowing(EDITOR));
        // Zero players shows that no round was set up behind the message.
        Assert.Equal(0, WordModeController.Instance!.NumberPlayer);
    }
}
