/*
 * Builds the screen where players choose word packs, then hands the finished parts to its panel.
 * Build stacks the header, hint strip, grid, count pill and Done button by fixed offsets from the
 * top or bottom edge. BuildRow and BuildTile make one sample row under a switched-off node, and
 * the scroller holds that row as its pattern. Pack names, pictures and counts are not set here;
 * each tile's CategoryPack carries the references for them. The panel comes last because it takes
 * references to parts built before it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.UI;
using Engine.UI.Controls;
using Game.Script;
using Game.Script.Panel;
using Modules.Localization;

namespace Quendale.Scene.Screens;

/// <summary>
/// The pack selection: a header with Back, a hint and New pack, the grid of pack tiles two a
/// row, the count of chosen packs and Done at the bottom.
/// </summary>
internal static class CategorySelectionLayout
{
    private const float SUBHEADER_TOP = 260;
    private const float SUBHEADER_HEIGHT = 110;
    /// <summary>
    /// The subheader ends at 260 + 110 = 370 from the top, and the grid starts one gap below that.
    /// </summary>
    private const float GRID_TOP = SUBHEADER_TOP + SUBHEADER_HEIGHT + Theme.GAP;
    private const float BAR_HEIGHT = 88;
    private const float TILE_ICON_TOP = 20;
    private const float TILE_TITLE_GAP = 8;
    private const float TILE_COUNT_HEIGHT = 50;
    private const float TILE_COUNT_BOTTOM = 18;
    /// <summary>
    /// Done fills the strip from MARGIN to MARGIN + BUTTON_HEIGHT above the bottom edge, so the
    /// pill starts one gap above the button.
    /// </summary>
    private const float BAR_BOTTOM = Theme.MARGIN + Theme.BUTTON_HEIGHT + Theme.GAP;

    // The grid ends above the count pill's strip, so no tile ever sits under the pill, and its
    // last row, once scrolled to, stands whole above it.
    private const float GRID_BOTTOM = BAR_BOTTOM + BAR_HEIGHT + Theme.GAP_SMALL;

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "CategorySelectionPanel", out var root);

        var (back, _) = ScreenBuild.Header(root, "Packs.Title", "Back", ScreenBuild.BACK_GLYPH, top: 40, sideMargin: Theme.MARGIN);

        var subheader = UiBuild.Node(root, "Subheader").TopBand(SUBHEADER_HEIGHT, top: SUBHEADER_TOP, sideMargin: Theme.MARGIN);
        var hint = UiBuild.Text(subheader, "Hint", "Packs.Hint", Theme.TYPE_SMALL, Theme.TEXT_MUTED, Engine.Text.EHorizontalAlignment.Left);
        // New pack is 380 wide at the right end of the same strip, so stopping 400 short leaves 20
        // between text and button. Widen the two together.
        hint.SceneObject.Fill(right: 400);
        hint.AutoSize = true;
        hint.AutoSizeMax = Theme.TYPE_SMALL;
        hint.AutoSizeMin = Theme.TYPE_SMALL * 0.7f;
        var newPack = UiBuild.Button(subheader, "NewPack", "Packs.NewPack", EButtonStyle.Secondary, Theme.TYPE_LABEL);
        newPack.SceneObject.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(380, Theme.BUTTON_HEIGHT_SMALL - 10));

        var gridArea = UiBuild.Node(root, "GridArea").Fill(Theme.PACK_GRID_SIDE, Theme.PACK_GRID_SIDE, GRID_TOP, GRID_BOTTOM);
        var grid = UiBuild.PackScrollArea(gridArea, "Grid");
        var list = grid.SceneObject.AddComponent<RecycledList>();
        list.PaddingBottom = Theme.GAP_SMALL;
        var scroller = grid.SceneObject.AddComponent<CategoriesSelectionScroller>();
        scroller._list = list;

        var templates = UiBuild.Node(root, "Templates");
        // The sample row must stay out of sight, so its parent is switched off rather than the row
        // itself.
        templates.SetActive(false);
        scroller._categoriesHorizontal = BuildRow(templates);

        var bar = UiBuild.Plate(root, "SelectedBar", Theme.SURFACE_RAISED, BAR_HEIGHT / 2);
        bar.RaycastTarget = false;
        bar.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, BAR_BOTTOM), new Vector2(720, BAR_HEIGHT));
        var smart = UiBuild.CountText(bar.SceneObject, "Count", "Packs.Selected", Theme.TYPE_LABEL, Theme.ACCENT, bold: true);
        // The count component, the Label and the LocalizedLabel share one node. The panel needs
        // the count and the LocalizedLabel, while the Label is fetched here only to set its box
        // and size limits.
        var barText = smart.GetComponent<Label>()!;
        barText.SceneObject.Fill(left: 32, right: 32);
        barText.AutoSize = true;
        barText.AutoSizeMax = Theme.TYPE_LABEL;
        barText.AutoSizeMin = Theme.TYPE_SMALL * 0.8f;

        var nonePlate = UiBuild.Plate(root, "NoneSelected", Theme.SURFACE_RAISED, BAR_HEIGHT / 2);
        nonePlate.RaycastTarget = false;
        // This plate stands on the same strip as the count pill and is wider, so the two would
        // overlap if shown together. Both are left switched on here, and the panel receives both
        // roots. The width is the 1080 layout width less a margin on each side.
        nonePlate.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, BAR_BOTTOM), new Vector2(1080 - 2 * Theme.MARGIN, BAR_HEIGHT));
        var none = UiBuild.Text(nonePlate.SceneObject, "Text", "Packs.NoneSelected", Theme.TYPE_SMALL, Theme.TEXT);
        none.SceneObject.Fill(left: 32, right: 32);
        none.AutoSize = true;
        none.AutoSizeMax = Theme.TYPE_SMALL;
        none.AutoSizeMin = Theme.TYPE_SMALL * 0.7f;

        var done = UiBuild.Button(root, "Done", "Packs.Done", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Submit(done);
        done.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, bottom: Theme.MARGIN, sideMargin: Theme.MARGIN);

        // The caption's key is passed beside its LocalizedLabel because there are two wordings for
        // the one pill. The first key must match the one the pill was built with above.
        ScreenBuild.AddScreen(screen, new CategorySelectionPanel
        {
            _buttonBack = back,
            _buttonNewPack = newPack,
            _playPack = done,
            _selectionScroller = scroller,
            _bottomSelectionPack = bar.SceneObject,
            _textPackSelected = smart,
            _packSelectedLabel = barText.GetComponent<LocalizedLabel>(),
            _noneSelected = nonePlate.SceneObject,
            _selectedKey = "Packs.Selected",
            _allSelectedKey = "Packs.AllSelected",
        });
    }

    /// <summary>The grid row the list copies: two tiles side by side.</summary>
    private static CategoriesHorizontalGroup BuildRow(SceneObject parent)
    {
        var row = UiBuild.Node(parent, "CategoryRow");
        // The row is as wide as the grid area on a 1080 wide layout, since GridArea is inset by
        // PACK_GRID_SIDE on both sides. Its height comes from the scroller's own CELL_SIZE, so
        // tile and scroll step cannot drift apart.
        row.Rect.SizeDelta = new Vector2(1080 - 2 * Theme.PACK_GRID_SIDE, CategoriesSelectionScroller.CELL_SIZE);
        var left = BuildTile(row, "Left", 0);
        var right = BuildTile(row, "Right", 1);
        // The tiles are listed left to right, in the order of their column numbers.
        var group = new CategoriesHorizontalGroup { _categoryPacks = [left, right] };
        row.AddComponent(group);
        return group;
    }

    /// <summary>
    /// Column is 0 for the left half of the row and 1 for the right; the anchor sums below hold for
    /// no other value.
    /// </summary>
    private static CategoryPack BuildTile(SceneObject row, string name, int column)
    {
        var half = Theme.PACK_TILE_GAP / 2;
        var tile = UiBuild.Node(row, name);
        tile.Rect.AnchorMin = new Vector2(column * 0.5f, 0);
        tile.Rect.AnchorMax = new Vector2(column * 0.5f + 0.5f, 1);
        tile.Rect.Pivot = new Vector2(0.5f, 0.5f);
        // Each tile gives up half the gap in width and moves a quarter of the gap outwards, which
        // keeps its outer edge flush with the row. With a gap of 20, a tile is 10 narrower than
        // half the row and shifts by 5, leaving 20 between the two. The height loses a whole gap,
        // split evenly above and below, so stacked rows also stand one gap apart.
        tile.Rect.SizeDelta = new Vector2(-half, -Theme.PACK_TILE_GAP);
        tile.Rect.AnchoredPosition = new Vector2(column == 0 ? -half / 2 : half / 2, 0);

        var ring = UiBuild.Plate(tile, "Highlight", Theme.ACCENT, Theme.RADIUS_CARD);
        ring.SceneObject.Fill();
        ring.RaycastTarget = false;

        var face = UiBuild.Plate(tile, "Face", Theme.PACK_TILE, Theme.RADIUS_CARD - Theme.PACK_RING);
        // The face lies over the highlight plate and is inset by PACK_RING on all sides, so only a
        // border of that width shows when the highlight is on. Its corner radius is smaller by the
        // same amount to keep the border even around the corners.
        face.SceneObject.Fill(Theme.PACK_RING, Theme.PACK_RING, Theme.PACK_RING, Theme.PACK_RING);
        var button = tile.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        UiBuild.AddPressFeedback(tile);

        // Top to bottom: the picture, the title in the room left below it (two lines, shrinking
        // to fit), the count at the foot. The three never share a strip of the tile.
        var icon = UiBuild.Picture(face.SceneObject, "Icon");
        icon.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -TILE_ICON_TOP), new Vector2(Theme.PACK_ICON, Theme.PACK_ICON));

        var title = UiBuild.PlayerText(face.SceneObject, "Name", Theme.TYPE_LABEL, Theme.TEXT, Engine.Text.EHorizontalAlignment.Center);
        title.Bold = true;
        title.LineSpacing = 0.9f;
        // The count's strip reaches 18 + 50 = 68 above the foot, so the title stops at 76, one
        // title gap of 8 higher. The top is worked out the same way from the picture, so a larger
        // PACK_ICON takes its room from the title.
        title.SceneObject.Fill(left: 20, right: 20, top: TILE_ICON_TOP + Theme.PACK_ICON + TILE_TITLE_GAP, bottom: TILE_COUNT_BOTTOM + TILE_COUNT_HEIGHT + TILE_TITLE_GAP);

        var countSmart = UiBuild.CountText(face.SceneObject, "Count", "Packs.WordCount", Theme.TYPE_SMALL, Theme.TEXT_MUTED);
        countSmart.SceneObject.BottomBand(TILE_COUNT_HEIGHT, bottom: TILE_COUNT_BOTTOM, sideMargin: 20);

        var edit = UiBuild.PictureButton(face.SceneObject, "Edit", UiBuild.PencilSprite(), Theme.SECONDARY, Theme.TEXT_ON_ACCENT, 84);
        edit.SceneObject.Place(new Vector2(0, 1), new Vector2(18, -18), new Vector2(84, 84));

        // The tick hangs on the tile, not the face, and is added after it, so it draws over the
        // face. It takes the top right corner because Edit has the top left.
        var check = UiBuild.TickBadge(tile, "Check", 76);
        check.Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(76, 76));

        var pack = new CategoryPack
        {
            _buttonClick = button,
            _panel = face,
            _panelAvailables = [Theme.PACK_TILE, Theme.PACK_TILE_SPECIAL],
            _textNameCategory = title,
            _textWordCount = countSmart,
            _countLabel = countSmart.GetComponent<LocalizedLabel>(),
            _wordCountKey = "Packs.WordCount",
            _questionCountKey = "Packs.QuestionCount",
            _iconPreview = icon,
            _hightLight = ring.SceneObject,
            _checkMark = check,
            _buttonEdit = edit,
            _iconCustom = UiBuild.CustomPackSprite,
        };
        tile.AddComponent(pack);
        return pack;
    }
}
