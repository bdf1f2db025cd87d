/*
 * Builds the screen where players are listed, added, renamed and removed. Build stacks the header,
 * the count, the scroll view and the two foot buttons, while BuildRow makes one hidden row that
 * BoxPlayerScroller receives as its template along with the RecycledList. The scroller, the
 * buttons and their blocking covers then go to PlayerSettingRoomPanel through
 * ScreenBuild.AddScreen. No player data is read here; the layout only prepares the objects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
using Game.Script;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>
/// The player list: header, the count, the scrolling rows (number, name, edit, remove), and at
/// the foot "remove last" and "add player", each dimmed and blocked at its limit.
/// </summary>
internal static class PlayerListLayout
{
    private const float FOOT_HEIGHT = Theme.BUTTON_HEIGHT;
    private const float REMOVE_WIDTH = 380;

    private static readonly Vector2 _leftMiddle = new(0, 0.5f);
    private static readonly Vector2 _rightMiddle = new(1, 0.5f);

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "PlayerSettingRoomPanel", out var root);
        var (back, _) = ScreenBuild.Header(root, "PlayerList.Title");

        var count = UiBuild.SmartText(root, "Count", "PlayerList.Count", Theme.TYPE_BODY, Theme.TEXT_MUTED);
        var countLabel = count.GetComponent<Label>()!;
        countLabel.SceneObject.TopBand(70, Theme.HEADER_HEIGHT - 10, Theme.MARGIN);
        UiBuild.FitOneLine(countLabel, Theme.TYPE_BODY);

        var view = UiFactory.ScrollView(root, "List", Vector2.Zero, Color.Clear);
        // The top inset starts the list 20 below the count, which ends at HEADER_HEIGHT - 10 + 70.
        // The bottom inset is the foot buttons' margin and height plus one GAP, so rows never
        // scroll behind them.
        view.SceneObject.Fill(left: Theme.MARGIN, right: Theme.MARGIN, top: Theme.HEADER_HEIGHT + 80, bottom: Theme.FOOT_MARGIN + FOOT_HEIGHT + Theme.GAP);
        var list = view.SceneObject.AddComponent<RecycledList>();
        list.PaddingBottom = Theme.GAP_SMALL;

        // The template hangs under the root and not inside the list, so it is not one of the
        // list's own rows.
        var template = BuildRow(root);
        var scroller = new BoxPlayerScroller { _scroller = list, _rowTemplate = template };
        view.SceneObject.AddComponent(scroller);

        var remove = UiBuild.Button(root, "Remove", "PlayerList.Remove", fontSize: Theme.TYPE_LABEL);
        remove.SceneObject.Place(Vector2.Zero, new Vector2(Theme.MARGIN, Theme.FOOT_MARGIN), new Vector2(REMOVE_WIDTH, FOOT_HEIGHT));
        var add = UiBuild.Button(root, "Add", "PlayerList.Add", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Submit(add);
        // Add takes what Remove leaves: 1080 less both margins, the 380 of Remove and one GAP.
        // Changing REMOVE_WIDTH therefore resizes both buttons and keeps the gap.
        add.SceneObject.Place(new Vector2(1, 0), new Vector2(-Theme.MARGIN, Theme.FOOT_MARGIN), new Vector2(1080 - 2 * Theme.MARGIN - REMOVE_WIDTH - Theme.GAP, FOOT_HEIGHT));
        // BlockOver takes the finished button, so the covers come after both buttons. The panel
        // gets each cover as its own object and can treat the two limits separately.
        var blockRemove = UiBuild.BlockOver(remove, "RemoveBlocked");
        var blockAdd = UiBuild.BlockOver(add, "AddBlocked");
        ScreenBuild.AddScreen(screen, new PlayerSettingRoomPanel
        {
            _buttonBack = back,
            _buttonRemove = remove,
            _buttonAdd = add,
            _playerScroller = scroller,
            _textPlayerCount = count,
            _blockRemove = blockRemove,
            _blockAdd = blockAdd,
        });
    }

    /// <summary>The row every player row is copied from; it stays hidden under the root.</summary>
    private static BoxPlayer BuildRow(SceneObject root)
    {
        var row = UiBuild.Node(root, "RowTemplate");
        // The row's width is set by hand because the name field's width is worked out from it
        // below; the height comes from the scroller's CELL_SIZE, so both agree on the row pitch.
        row.Rect.SizeDelta = new Vector2(1080 - 2 * Theme.MARGIN, BoxPlayerScroller.CELL_SIZE);
        var plate = UiBuild.Plate(row, "Plate", Theme.SURFACE, Theme.RADIUS_SMALL);
        plate.RaycastTarget = false;
        plate.SceneObject.Fill(top: 8, bottom: 8);

        // A radius of 48 is half the 96 side, which makes the badge a circle.
        var badge = UiBuild.Plate(row, "Badge", Theme.CARD_BACK, 48);
        badge.RaycastTarget = false;
        badge.SceneObject.Place(_leftMiddle, new Vector2(16, 0), new Vector2(96, 96));
        var number = UiBuild.Plain(badge.SceneObject, "Number", Theme.TYPE_LABEL, bold: true);
        number.SceneObject.Fill();
        UiBuild.FitOneLine(number, Theme.TYPE_LABEL);

        const float removeSize = 96;
        const float editWidth = 180;
        var remove = UiBuild.IconButton(row, "Remove", "×", Theme.DANGER, removeSize);
        remove.SceneObject.Place(_rightMiddle, new Vector2(-16, 0), new Vector2(removeSize, removeSize));
        UiBuild.GlyphSize(remove, removeSize * 0.65f);

        var edit = UiBuild.Button(row, "Edit", "PlayerList.Edit", fontSize: Theme.TYPE_SMALL);
        // Edit is placed from the right edge past Remove: 16 + 96 + 16 = 128.
        edit.SceneObject.Place(_rightMiddle, new Vector2(-(16 + removeSize + 16), 0), new Vector2(editWidth, removeSize));

        // The name gets the space between badge and buttons. It starts at 16 + 96 + 16 = 128, and
        // 16 + 96 + 16 + 180 + 16 = 324 stays free on the right, so its width is the row's less
        // 452. Resizing the badge means changing the 96 here too.
        var nameLeft = 16 + 96 + 16;
        var nameWidth = row.Rect.SizeDelta.X - nameLeft - (16 + removeSize + 16 + editWidth + 16);
        var field = UiFactory.InputField(row, "Name", "", new Vector2(nameWidth, 100), Theme.SURFACE_RAISED, Theme.TEXT, Theme.TYPE_BODY);
        field.SceneObject.Place(_leftMiddle, new Vector2(nameLeft, 0), new Vector2(nameWidth, 100));
        field.SceneObject.GetComponent<Image>()!.CornerRadius = Theme.RADIUS_SMALL;
        field.CharacterLimit = Theme.PLAYER_NAME_LIMIT;
        field.CaretColor = Theme.ACCENT;
        field.SelectionColor = Theme.ACCENT.WithAlpha(0.35f);
        // The placeholder is localised only when it is a Label; with another type, or null, the
        // field is left as the factory made it.
        if (field.Placeholder is Label placeholder)
        {
            placeholder.SceneObject.AddComponent<LocalizedLabel>().Key = "PlayerList.NamePlaceholder";
            placeholder.Alignment = EHorizontalAlignment.Left;
        }

        var box = new BoxPlayer
        {
            _textStt = number,
            _inputField = field,
            _buttonRemove = remove,
            _buttonEdit = edit,
        };
        // The initialiser has filled the references before the component is attached. The row is
        // then switched off, or the template would show as a stray row.
        row.AddComponent(box);
        row.SetActive(false);
        return box;
    }
}
