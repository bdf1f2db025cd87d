/*
 * Builds the room where each player is picked from a grid of tiles. Build makes the header, the
 * hint and a scroll view with a RecycledList, and RowTemplate makes one hidden row of two tiles
 * through Tile, which uses Status for its bottom line. The row, the list and the view are wired
 * into BoxPlayerRevealWordScroller, and that scroller and Back go to RevealQuestionRoomPanel.
 * Names, initials and states are left for those components to fill in.
 */
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
using Game.Script;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>
/// The reveal room: a header with Back, a hint, and a scrolling grid of player tiles two to a
/// row, so twenty players fit at a readable size.
/// </summary>
internal static class RevealRoomLayout
{
    private const float HINT_HEIGHT = 130;

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, nameof(RevealQuestionRoomPanel), out var root);
        var (back, _) = ScreenBuild.Header(root, "Reveal.Title");

        var hint = UiBuild.Text(root, "Hint", "Reveal.Hint", Theme.TYPE_LABEL, Theme.TEXT_MUTED);
        hint.SceneObject.TopBand(HINT_HEIGHT, Theme.HEADER_HEIGHT, Theme.MARGIN);
        hint.AutoSize = true;
        hint.AutoSizeMax = Theme.TYPE_LABEL;
        hint.AutoSizeMin = Theme.TYPE_SMALL;

        var view = UiBuild.QuestionScroll(root, "Grid");
        // The view reaches GAP_SMALL beyond the margin on both sides, and each tile takes
        // GAP_SMALL back as its outer inset. The visible tile edges thus line up with MARGIN, like
        // the hint.
        view.SceneObject.Fill(left: Theme.MARGIN - Theme.GAP_SMALL, right: Theme.MARGIN - Theme.GAP_SMALL, top: Theme.HEADER_HEIGHT + HINT_HEIGHT + Theme.GAP_SMALL, bottom: Theme.GAP);
        var list = view.SceneObject.AddComponent<RecycledList>();
        list.PaddingTop = Theme.GAP_SMALL;
        list.PaddingBottom = Theme.GAP;
        var row = RowTemplate(view.SceneObject);

        var grid = view.SceneObject.AddWired(new BoxPlayerRevealWordScroller
        {
            _scrollRect = view,
            _scroller = list,
            _horizontalBoxPlayerRevealWord = row,
        });

        ScreenBuild.AddScreen(screen, new RevealQuestionRoomPanel { _buttonBack = back, _playerRevealWordScroller = grid });
    }

    /// <summary>The row the grid recycles: two tiles side by side, kept hidden as a template.</summary>
    private static HorizontalBoxPlayerRevealWord RowTemplate(SceneObject parent)
    {
        var row = UiBuild.Node(parent, "RowTemplate");
        // The width is 0 and only the height is set here; ROW_HEIGHT belongs to the scroller, so
        // template and list share one value.
        row.Rect.SizeDelta = new Vector2(0, BoxPlayerRevealWordScroller.ROW_HEIGHT);
        // The array order is left, then right, matching columns 0 and 1.
        var tiles = new[] { Tile(row, "Left", 0), Tile(row, "Right", 1) };
        var cell = row.AddWired(new HorizontalBoxPlayerRevealWord { _boxPlayerRevealWords = tiles });
        // Hidden once it is complete, since the template is a child of the view and would
        // otherwise be drawn over the grid.
        row.SetActive(false);
        return cell;
    }

    /// <summary>One tile: a round badge with the initial, the name, and an "answered" line once done.</summary>
    private static BoxPlayerRevealWord Tile(SceneObject row, string name, int column)
    {
        // Each tile keeps its own half of the row, also when its neighbour is hidden.
        var tile = UiBuild.Node(row, name);
        // Column 0 is anchored from 0 to 0.5 of the row's width and column 1 from 0.5 to 1.
        tile.Rect.AnchorMin = new Vector2(column * 0.5f, 0);
        tile.Rect.AnchorMax = new Vector2(column * 0.5f + 0.5f, 1);
        var inner = Theme.GAP / 2;
        // The outer side gets GAP_SMALL and the side facing the neighbour half a GAP, so the two
        // tiles together leave one full GAP between them.
        var left = column == 0 ? Theme.GAP_SMALL : inner;
        var right = column == 0 ? inner : Theme.GAP_SMALL;
        // The size is relative to the anchored half. Suppose left is 16 and right is 20: the tile
        // is 36 narrower than its half and shifts by (16 - 20) / 2 = -2, which puts the insets on
        // their proper sides for a centred pivot. Vertically it loses one GAP and moves up by half
        // of it, so the whole space falls below the tile and separates the rows.
        tile.Rect.SizeDelta = new Vector2(-(left + right), -Theme.GAP);
        tile.Rect.AnchoredPosition = new Vector2((left - right) / 2, Theme.GAP / 2);
        var plate = UiBuild.AddPlate(tile, Theme.REVEAL_TILE_WAITING, Theme.RADIUS_CARD);
        var button = tile.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.PressedColor = new Engine.UI.Color(0.85f, 0.85f, 0.85f);
        button.DisabledColor = Engine.UI.Color.White;
        UiBuild.AddPressFeedback(tile);

        var badge = UiBuild.Plate(tile, "Badge", Theme.REVEAL_BADGE, Theme.REVEAL_BADGE_SIZE / 2);
        badge.RaycastTarget = false;
        badge.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -32), new Vector2(Theme.REVEAL_BADGE_SIZE, Theme.REVEAL_BADGE_SIZE));
        var initial = UiBuild.Verbatim(badge.SceneObject, "Initial", Theme.TYPE_HEADING, Theme.TEXT, bold: true);
        initial.SceneObject.Fill();
        initial.Wrap = false;

        var player = UiBuild.Verbatim(tile, "Name", Theme.TYPE_BODY, Theme.TEXT, bold: true);
        // The name's top is the badge's offset of 32, the badge itself and a space of 12; moving
        // the badge means changing the 32 here as well.
        player.SceneObject.TopBand(70, 32 + Theme.REVEAL_BADGE_SIZE + 12, Theme.GAP);
        player.Wrap = false;
        player.AutoSize = true;
        player.AutoSizeMax = Theme.TYPE_BODY;
        player.AutoSizeMin = Theme.TYPE_SMALL;
        player.Overflow = ETextOverflow.Ellipsis;

        // Both status lines occupy the same band, so only one may be active at a time. A new tile
        // starts as waiting.
        var waiting = Status(tile, "Waiting", "Reveal.Waiting", Theme.TEXT_MUTED);
        var answered = Status(tile, "Answered", "Reveal.Answered", Theme.SECONDARY);
        answered.SetActive(false);

        // In both colour arrays the waiting colour comes first and the answered one second, and
        // the first entries equal the colours the tile was built with. Keep the two arrays in the
        // same order.
        return tile.AddWired(new BoxPlayerRevealWord
        {
            _textNameSplit = initial,
            _textNamePlayer = player,
            _buttonClick = button,
            _panel = plate,
            _panelAvailables = [Theme.REVEAL_TILE_WAITING, Theme.REVEAL_TILE_ANSWERED],
            _badge = badge,
            _badgeAvailables = [Theme.REVEAL_BADGE, Theme.REVEAL_BADGE_ANSWERED],
            _waitingMark = waiting,
            _answeredMark = answered,
        });
    }

    /// <summary>A tile's status line along its bottom edge.</summary>
    private static SceneObject Status(SceneObject tile, string name, string key, Engine.UI.Color color)
    {
        // The text may shrink to 70% of TYPE_SMALL, so a long translation can still fit the band
        // of 48.
        var status = UiBuild.Text(tile, name, key, Theme.TYPE_SMALL, color, bold: true);
        status.SceneObject.BottomBand(48, 28, Theme.GAP);
        status.AutoSize = true;
        status.AutoSizeMax = Theme.TYPE_SMALL;
        status.AutoSizeMin = Theme.TYPE_SMALL * 0.7f;
        return status.SceneObject;
    }
}
