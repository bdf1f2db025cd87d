/*
 * Builds the popup for choosing the number of imposters and wires it to a SelectImposterPanel. The
 * sheet holds two areas in the same place, one with the stepper and count and one with the random
 * range, and below them a plate with two switches. The panel receives both areas and both
 * switches, so it can swap one area for the other. The sheet's motion is added last, because it
 * needs the panel that AddScreen returns.
 */
using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.UI;
using Game.Script.Panel;
using Modules.Localization;

namespace Quendale.Scene.Screens;

/// <summary>
/// The imposter popup: a sheet rising over the game-setting screen with the count between
/// minus and plus (or the random range), then the random and show-count switches.
/// </summary>
internal static class ImposterLayout
{
    /// <summary>
    /// Must hold the count area, which ends at 190 + 360 = 550, then one GAP and two switch rows;
    /// that leaves 450 for the gap and rows together.
    /// </summary>
    private const float SHEET_HEIGHT = 1000;
    private const float COUNT_TOP = 190;
    private const float COUNT_HEIGHT = 360;

    internal static void Build(SceneObject screens)
    {
        // Made without a background, so the screen underneath stays in view around the sheet.
        var screen = ScreenBuild.Screen(screens, "SelectImposterPanel", out var root, background: false);
        var sheet = UiBuild.BottomSheet(root, SHEET_HEIGHT);
        var close = UiBuild.SheetHeader(sheet, "Imposter.Title");

        var fixedArea = UiBuild.Node(sheet, "Fixed").TopBand(COUNT_HEIGHT, COUNT_TOP, Theme.MARGIN);
        const float stepper = 160;
        var minus = UiBuild.IconButton(fixedArea, "Minus", "−", Theme.SURFACE_RAISED, stepper);
        minus.SceneObject.Place(new Vector2(0, 0.5f), new Vector2(Theme.GAP, 30), new Vector2(stepper, stepper));
        var plus = UiBuild.IconButton(fixedArea, "Plus", "+", Theme.ACCENT, stepper);
        plus.SceneObject.Place(new Vector2(1, 0.5f), new Vector2(-Theme.GAP, 30), new Vector2(stepper, stepper));
        // The plus sits on the accent colour, so its glyph is recoloured to the text colour meant
        // for that; the minus keeps the default.
        plus.SceneObject.Child("Glyph").GetComponent<Label>()!.Color = Theme.TEXT_ON_ACCENT;
        UiBuild.GlyphSize(minus, stepper * 0.6f);
        UiBuild.GlyphSize(plus, stepper * 0.6f);
        var count = UiBuild.Plain(fixedArea, "Count", Theme.TYPE_DISPLAY * 1.5f, bold: true);
        // The count fills the top 250 of the 360. The badge below covers 10 to 82 from the bottom,
        // so 28 stays free between them.
        count.SceneObject.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, 250));
        // A radius of 36 is half the badge's height of 72, which gives it fully round ends.
        var recommend = UiBuild.Plate(fixedArea, "Recommended", Theme.SECONDARY, 36);
        recommend.RaycastTarget = false;
        recommend.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(440, 72));
        var recommendText = UiBuild.Text(recommend.SceneObject, "Label", "Imposter.Recommended", Theme.TYPE_SMALL, Theme.TEXT_ON_ACCENT, bold: true);
        recommendText.SceneObject.Fill(left: 20, right: 20);
        UiBuild.FitOneLine(recommendText, Theme.TYPE_SMALL);

        // Uses the same band as the fixed area, so exactly one of the two should be active. The
        // fixed area is shown at the start.
        var randomArea = UiBuild.Node(sheet, "Random").TopBand(COUNT_HEIGHT, COUNT_TOP, Theme.MARGIN);
        var range = UiBuild.SmartText(randomArea, "Range", "Imposter.RangeText", Theme.TYPE_HEADING, Theme.TEXT, bold: true);
        var rangeLabel = range.GetComponent<Label>()!;
        rangeLabel.SceneObject.Fill(left: Theme.GAP, right: Theme.GAP);
        UiBuild.FitLines(rangeLabel, Theme.TYPE_HEADING);
        randomArea.SetActive(false);

        var rowsTop = COUNT_TOP + COUNT_HEIGHT + Theme.GAP;
        var rows = UiBuild.Node(sheet, "Rows").TopBand(2 * Theme.ROW_HEIGHT, rowsTop, Theme.MARGIN);
        UiBuild.AddPlate(rows, Theme.SURFACE_RAISED, Theme.RADIUS_CARD).RaycastTarget = false;
        var randomRow = UiBuild.Node(rows, "RandomRow").TopBand(Theme.ROW_HEIGHT);
        var randomSwitch = UiBuild.SwitchRow(randomRow, "Imposter.RandomSwitch", out var randomCaption);
        // The caption made by SwitchRow already has a LocalizedLabel. The setter wraps that one
        // and is added to the same object, so the panel can fill values into the translated
        // caption.
        var randomText = new LocalizedSmartSetter { _localizeStringEvent = randomCaption.GetComponent<LocalizedLabel>() };
        randomCaption.SceneObject.AddComponent(randomText);
        UiBuild.Divider(rows, Theme.ROW_HEIGHT);
        var showRow = UiBuild.Node(rows, "ShowCountRow").TopBand(Theme.ROW_HEIGHT, Theme.ROW_HEIGHT);
        var showSwitch = UiBuild.SwitchRow(showRow, "Imposter.ShowCount", out _);
        // Mind two of the fields: _textImposterRecommend takes the large count label, and
        // _textRecommend takes the whole badge object, not a text. The screen's own motion is set
        // to None since the sheet gets its motion separately below.
        var panel = ScreenBuild.AddScreen(screen, new SelectImposterPanel
        {
            _buttonBack = close,
            _textRandomImposter = randomText,
            _textRangeImposter = range,
            _buttonSwitcherRandomImposter = randomSwitch,
            _buttonSwitcherShowImposterCount = showSwitch,
            _defaultParent = fixedArea,
            _textImposterRecommend = count,
            _textRecommend = recommend.SceneObject,
            _buttonAdd = plus,
            _buttonRemove = minus,
            _randomParent = randomArea,
        }, EScreenMotion.None);
        // The distance is derived from SHEET_HEIGHT plus one corner radius, so it follows when the
        // sheet's height is changed.
        UiBuild.AddSheetMotion(panel, sheet, SHEET_HEIGHT + Theme.RADIUS_CARD);
    }
}
