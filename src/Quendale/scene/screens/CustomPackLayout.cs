/*
 * Builds the editor for a player's own word pack and passes its fields, buttons, captions and
 * colours to the panel. The form has a fixed height under the header, and the list fills what is
 * left down to the Play button. Entries are not created here: BuildEntryRow makes one sample under
 * a switched-off node, and the scroller gets it together with the content node and the empty
 * notice. Several buttons are built with one look only, and the panel receives the parts and
 * colours for the other.
 */
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Engine.UI.Layout;
using Game.Script;
using Game.Script.Panel;
using Modules.Localization;

namespace Quendale.Scene.Screens;

/// <summary>
/// The custom pack editor: header with Back and Edit, the name field, the entry field with Add,
/// the entry count, the scrolling list of entries, and Play at the bottom.
/// </summary>
internal static class CustomPackLayout
{
    private const float FORM_TOP = 260;
    private const float LIST_TOP = 800;
    private const float LIST_BOTTOM = Theme.MARGIN + Theme.BUTTON_HEIGHT + Theme.GAP;
    private const float ADD_WIDTH = 180;

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "CategoriesCustomPanel", out var root);

        var (back, title) = ScreenBuild.Header(root, "Custom.Title", "Back", ScreenBuild.BACK_GLYPH, top: 40, sideMargin: Theme.MARGIN);
        // Edit is 230 wide at the right end, so 250 leaves 20 clear of it. The same inset on the
        // left keeps the title centred.
        title.SceneObject.Fill(left: 250, right: 250);
        // Edit joins the header that Back already sits in, so it follows that band's place and
        // margins.
        var header = back.SceneObject.Parent!;
        var edit = UiBuild.Button(header, "Edit", null, EButtonStyle.Secondary, Theme.TYPE_LABEL);
        edit.SceneObject.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(230, Theme.BUTTON_HEIGHT_SMALL));
        // The button is built without a key, and its caption is found by the name "Label". Look it
        // up before renaming it, as the old name no longer finds it afterwards.
        var editCaption = edit.SceneObject.Child("Label");
        editCaption.Name = "EditLabel";
        editCaption.AddComponent<Engine.Localization.LocalizedLabel>().Key = "Custom.Edit";
        // This second caption lies inside the same button as the first. Both are switched on when
        // built, and the panel gets both.
        var doneCaption = UiBuild.Text(edit.SceneObject, "DoneLabel", "Custom.Done", Theme.TYPE_LABEL, Theme.ACCENT, bold: true);
        doneCaption.SceneObject.Fill(left: 24, right: 24);

        // The form is 800 - 260 = 540 high, and its children are placed by hand from its top. The
        // captions start at 0 and 228, each field 56 below its caption, and the total fills 452 to
        // 516. FIELD_HEIGHT must therefore stay at or below 168, or the entry field that starts at
        // 284 runs into the total.
        var form = UiBuild.Node(root, "Form").TopBand(LIST_TOP - FORM_TOP, top: FORM_TOP, sideMargin: Theme.MARGIN);
        Caption(form, "NameLabel", "Custom.NameLabel", 0);
        var name = UiBuild.PackInputField(form, "NameField", "Custom.NamePlaceholder", Theme.PACK_NAME_LIMIT);
        name.SceneObject.TopBand(Theme.FIELD_HEIGHT, top: 56);

        Caption(form, "WordLabel", "Custom.WordLabel", 228);
        var entry = UiBuild.Node(form, "Entry").TopBand(Theme.FIELD_HEIGHT, top: 284);
        var word = UiBuild.PackInputField(entry, "WordField", "Custom.WordPlaceholder", Theme.PACK_WORD_LIMIT);
        word.SceneObject.Fill(right: ADD_WIDTH + Theme.GAP_SMALL);
        var add = UiBuild.Button(entry, "Add", null, EButtonStyle.Primary, Theme.TYPE_TITLE);
        add.SceneObject.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(ADD_WIDTH, Theme.FIELD_HEIGHT));
        // The plus sign is set directly, as the button has no key to translate.
        add.SceneObject.Child("Label").GetComponent<Label>()!.Text = "+";

        var totalSmart = UiBuild.CountText(form, "Total", "Custom.Total", Theme.TYPE_LABEL, Theme.ACCENT, EHorizontalAlignment.Left, bold: true);
        totalSmart.SceneObject.TopBand(64, top: 452);

        var listArea = UiBuild.Plate(root, "ListArea", Theme.BACKGROUND_TOP, Theme.RADIUS_CARD);
        listArea.RaycastTarget = false;
        listArea.SceneObject.Fill(Theme.MARGIN, Theme.MARGIN, LIST_TOP, LIST_BOTTOM);
        var list = UiBuild.PackScrollArea(listArea.SceneObject, "Words");
        list.SceneObject.Fill(0, 0, Theme.GAP_SMALL, Theme.GAP_SMALL);
        var content = list.Content!;
        UiBuild.Column(content, Theme.GAP_SMALL, new Padding(Theme.GAP_SMALL, Theme.GAP_SMALL, 0, 0));
        // The content grows with the preferred height of the rows in its column, which gives the
        // scroll area its length. Each row brings its height from BuildEntryRow.
        content.AddComponent<ContentSizeFitter>().VerticalFit = EFitMode.PreferredSize;

        // The notice belongs to the list's plate rather than its content, so it does not scroll
        // and takes no place in the column of rows.
        var empty = UiBuild.Text(listArea.SceneObject, "Empty", "Custom.Empty", Theme.TYPE_LABEL, Theme.TEXT_MUTED);
        empty.SceneObject.Fill(Theme.MARGIN, Theme.MARGIN, Theme.MARGIN, Theme.MARGIN);

        var templates = UiBuild.Node(root, "Templates");
        templates.SetActive(false);
        var row = BuildEntryRow(templates);

        var scroller = new CategoriesCustomScroller { _content = content, _categoryCustom = row, _textNoItemInPack = empty.SceneObject };
        list.SceneObject.AddComponent(scroller);

        var play = UiBuild.Button(root, "Play", "Custom.Play", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Submit(play);
        play.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, bottom: Theme.MARGIN, sideMargin: Theme.MARGIN);
        var arrow = UiBuild.Text(play.SceneObject, "Arrow", null, Theme.TYPE_HEADING, Theme.TEXT_ON_ACCENT, bold: true);
        arrow.Text = "→";
        arrow.RichText = false;
        arrow.SceneObject.Place(new Vector2(1, 0.5f), new Vector2(-Theme.MARGIN, 0), new Vector2(90, 90));

        // Both Play arrays run in the same order, the disabled look first and the enabled one
        // second, so plate and caption match when read with one index. The Image of Add and of
        // Play is passed beside the button because these colours apply to the plate.
        ScreenBuild.AddScreen(screen, new CategoriesCustomPanel
        {
            _buttonBack = back,
            _root = content.Rect,
            _textInputPackName = name,
            _textInputNewWord = word,
            _buttonAdd = add,
            _buttonEdit = edit,
            _buttonAddPanelPreview = add.GetComponent<Image>(),
            _colorDisableButtonAdd = Theme.PACK_ADD_DISABLED,
            _colorEnableButtonAdd = Theme.ACCENT,
            _textEdit = editCaption,
            _textDone = doneCaption.SceneObject,
            _textTotalWords = totalSmart,
            _customScroller = scroller,
            _content = content.Rect,
            _buttonPlay = play,
            _iconArrow = arrow.SceneObject,
            _buttonPlayPanelPreview = play.GetComponent<Image>(),
            _buttonPlayPanelAvailables = [Theme.SURFACE_RAISED, Theme.ACCENT],
            _textPlay = play.SceneObject.Child("Label").GetComponent<Label>(),
            _textPlayColors = [Theme.PACK_CAPTION_DISABLED, Theme.TEXT_ON_ACCENT],
        });
    }

    /// <summary>
    /// Top is measured from the form's top edge. The band is 48 high, which leaves 8 before a field
    /// placed 56 lower, and long translations shrink to 70 percent of the small size.
    /// </summary>
    private static void Caption(SceneObject parent, string name, string key, float top)
    {
        var label = UiBuild.Text(parent, name, key, Theme.TYPE_SMALL, Theme.TEXT_MUTED, EHorizontalAlignment.Left);
        label.SceneObject.TopBand(48, top: top);
        label.AutoSize = true;
        label.AutoSizeMax = Theme.TYPE_SMALL;
        label.AutoSizeMin = Theme.TYPE_SMALL * 0.7f;
    }

    /// <summary>The entry row the pool copies: the entry and its remove button.</summary>
    private static CategoryCustom BuildEntryRow(SceneObject parent)
    {
        var plate = UiBuild.Plate(parent, "EntryRow", Theme.SURFACE_RAISED, Theme.RADIUS_SMALL);
        plate.RaycastTarget = false;
        var row = plate.SceneObject.Sized(Theme.ENTRY_ROW_HEIGHT);
        var text = UiBuild.PlayerText(row, "Text", Theme.TYPE_BODY);
        // Remove is 96 wide and stands 14 from the right edge, so it ends 110 in. Stopping the
        // text at 150 leaves 40 between them, the same as the inset on the left.
        text.SceneObject.Fill(left: 40, right: 150);
        var remove = UiBuild.IconButton(row, "Remove", "×", Theme.DANGER, 96);
        remove.SceneObject.Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(96, 96));
        var entry = new CategoryCustom { _textContent = text, _buttonRemove = remove };
        row.AddComponent(entry);
        return entry;
    }
}
