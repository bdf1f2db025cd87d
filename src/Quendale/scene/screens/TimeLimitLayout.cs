/*
 * Builds the bottom sheet for choosing a time limit. Build makes the sheet and its header, the
 * line with the allowed range, a scroll view and the Done button, and calls Choice ten times to
 * fill the list. The TimeSelect items go to SelectTimeLimitPanel in list order, with the content's
 * rect beside them. The sheet's motion is added last, because it needs the panel that AddScreen
 * returns.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Game.Script;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>The time-limit popup: a sheet with the range, a scrolling list of whole minutes with a tick on the stored one, and Done.</summary>
internal static class TimeLimitLayout
{
    private const float SHEET_HEIGHT = 1200;
    private const int CHOICES = 10;
    /// <summary>
    /// The range line covers 180 to 250 from the sheet's top, so the list begins 20 below it.
    /// </summary>
    private const float LIST_TOP = 270;

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "SelectTimeLimitPanel", out var root, background: false);
        var sheet = UiBuild.BottomSheet(root, SHEET_HEIGHT);
        var close = UiBuild.SheetHeader(sheet, "TimeLimit.Title");

        var between = UiBuild.SmartText(sheet, "Between", "TimeLimit.Between", Theme.TYPE_LABEL, Theme.TEXT_MUTED);
        var betweenLabel = between.GetComponent<Label>()!;
        betweenLabel.SceneObject.TopBand(70, 180, Theme.MARGIN);
        UiBuild.FitOneLine(betweenLabel, Theme.TYPE_LABEL);

        var view = UiFactory.ScrollView(sheet, "List", Vector2.Zero, Color.Clear);
        view.SceneObject.TopBand(Theme.TIME_LIST_VIEWPORT, LIST_TOP, Theme.MARGIN);
        var content = view.Content!;
        // The content's height is set by hand to hold all ten rows, since each row is placed by
        // its index. Both use TIME_ROW; if they disagreed, the last rows would be cut off or
        // followed by empty space.
        content.Rect.SizeDelta = new Vector2(0, CHOICES * Theme.TIME_ROW);
        var items = new TimeSelect[CHOICES];
        for (var i = 0; i < CHOICES; i++)
        {
            items[i] = Choice(content, i);
        }

        var confirm = UiBuild.Button(sheet, "Confirm", "TimeLimit.Confirm", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Submit(confirm);
        confirm.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, Theme.FOOT_MARGIN, Theme.MARGIN);
        // The screen gets no motion of its own, as the sheet motion added below does the moving.
        var panel = ScreenBuild.AddScreen(screen, new SelectTimeLimitPanel
        {
            _buttonBack = close,
            _buttonConfirm = confirm,
            _textLimitTimeBetween = between,
            _timeSelects = items,
            _content = content.Rect,
        }, EScreenMotion.None);
        UiBuild.AddSheetMotion(panel, sheet, SHEET_HEIGHT + Theme.RADIUS_CARD);
    }

    /// <summary>
    /// Makes the row for one choice at its place in the content. Index 0 becomes "Minute_1" and
    /// index 9 "Minute_10", but the TimeSelect is handed no number; its place in the array stands
    /// for the minute.
    /// </summary>
    private static TimeSelect Choice(SceneObject content, int index)
    {
        var item = UiBuild.Node(content, "Minute_" + (index + 1).ToString(CultureInfo.InvariantCulture)).TopBand(Theme.TIME_ROW, index * Theme.TIME_ROW);
        var plate = UiBuild.Plate(item, "Plate", Theme.SURFACE_RAISED, Theme.RADIUS_SMALL);
        plate.SceneObject.Fill(top: 8, bottom: 8);
        var button = item.AddComponent<Engine.UI.Controls.Button>();
        button.TargetGraphic = plate;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        var label = UiBuild.SmartText(item, "Label", "TimeLimit.Minutes", Theme.TYPE_BODY, alignment: EHorizontalAlignment.Left, bold: true);
        var text = label.GetComponent<Label>()!;
        // The right inset of 140 reserves room for the tick, which is 60 wide and stands GAP + 8
        // from the edge.
        text.SceneObject.Fill(left: Theme.GAP + 8, right: 140);
        UiBuild.FitOneLine(text, Theme.TYPE_BODY);

        // Tick and dot are circles, with radii of half their sides: 30 of 60 and 12 of 24. Neither
        // takes raycasts, so a tap on them still counts for the row.
        var tick = UiBuild.Plate(item, "Tick", Theme.ACCENT, 30);
        tick.RaycastTarget = false;
        tick.SceneObject.Place(new Vector2(1, 0.5f), new Vector2(-Theme.GAP - 8, 0), new Vector2(60, 60));
        var dot = UiBuild.Plate(tick.SceneObject, "Dot", Theme.TEXT_ON_ACCENT, 12);
        dot.RaycastTarget = false;
        dot.SceneObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(24, 24));
        // Each row starts unticked; the dot is a child of the tick, so this one switch hides and
        // shows both.
        tick.SceneObject.SetActive(false);
        UiBuild.AddPressFeedback(item);

        var select = new TimeSelect { _textMinute = label, _tick = tick.SceneObject, _buttonClick = button };
        item.AddComponent(select);
        return select;
    }
}
