/*
 * Walks through the menu once per language and measures every text drawn. Check does the measuring
 * for one screen and adds a line for each fault to a shared list, which is asserted only at the
 * end, so a single run reports the faults of all screens. Between checks the test switches modes,
 * opens popups and fills the player list, because each of these changes which texts are drawn.
 */
using System.Drawing;
using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.UI;

namespace Quendale.Tests.Game.Screens.Menu;

/// <summary>Every menu screen in every language: its texts drawn inside the canvas and their own rects, none over another.</summary>
public sealed class MenuLayoutTests : MenuTest
{
    /// <summary>
    /// The canvas in its own units, against which the drawn bounds are compared.
    /// </summary>
    private static readonly RectangleF _canvas = new(0, 0, 1080, 1920);

    public static TheoryData<string> Languages => new() { "en", "it", "fr", "de", "es", "af", "id", "tr", "fil" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Menu_screens_fit_without_overlaps(string code)
    {
        // Select must accept the code, or the walk would measure another language; the frame lets
        // the labels take up the new texts.
        Assert.True(LocaleSystem.Current.Select(code));
        Driver.Frames(1);
        var problems = new List<string>();
        Check("HomeUIPanel", problems);

        OpenGameSetting();
        Check("GameSettingPanel", problems);
        // Question mode hides the two card switches, so the block is checked in both modes.
        TapOn("GameSettingPanel", "Content/Modes/Question");
        Check("GameSettingPanel", problems);
        TapOn("GameSettingPanel", "Content/Modes/Word");

        TapOn("GameSettingPanel", "Content/Settings/Imposters");
        Check("SelectImposterPanel", problems);
        // Random replaces the fixed counter with a range text, which gives the popup a second
        // layout.
        TapOn("SelectImposterPanel", "Sheet/Rows/RandomRow/Switch");
        Check("SelectImposterPanel", problems);
        TapOn("SelectImposterPanel", "Sheet/Close");
        Check("GameSettingPanel", problems);

        TapOn("GameSettingPanel", "Content/Settings/TimeLimit");
        Check("SelectTimeLimitPanel", problems);
        TapOn("SelectTimeLimitPanel", "Sheet/Close");

        TapOn("GameSettingPanel", "Content/Settings/Players");
        Check("PlayerSettingRoomPanel", problems);
        // Three players plus 17 make 20, the limit, so the longest list is measured.
        for (var i = 0; i < 17; i++)
        {
            TapOn("PlayerSettingRoomPanel", "Add", 0.1);
        }

        Check("PlayerSettingRoomPanel", problems);
        Assert.Empty(problems);
        Assert.Empty(Errors);
    }

    private void Check(string screen, List<string> problems)
    {
        Run(0.6);
        var root = Driver.Find($"Canvas/Screens/{screen}");
        // Only texts under the given screen count, so a popup is not reported for covering the
        // screen beneath it. Blank texts are dropped.
        var texts = Driver.Ui.DrawList.VisibleTexts().Where(t => IsUnder(t.Source, root) && t.Text.Trim().Length > 0).ToList();
        // Without this, a screen that drew nothing would pass all the checks below.
        if (texts.Count == 0)
        {
            problems.Add($"{screen}: no text drawn");
        }

        foreach (var text in texts)
        {
            if (!Inside(_canvas, text.Bounds, 0))
            {
                problems.Add($"{screen}: '{text.Text}' at {text.Bounds} leaves the canvas");
            }

            var own = Engine.UI.UiTransform.ScreenRect(text.Source!);
            // Six units of slack are allowed around a label's own rect, but none at the edge of
            // the canvas.
            if (!Inside(own, text.Bounds, 6))
            {
                problems.Add($"{screen}: '{text.Text}' at {text.Bounds} spills out of its rect {own}");
            }
        }

        for (var i = 0; i < texts.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a text with itself.
            for (var j = i + 1; j < texts.Count; j++)
            {
                var overlap = RectangleF.Intersect(texts[i].Bounds, texts[j].Bounds);
                // Texts that do not meet give an empty rectangle. A shared strip up to 2 units
                // thick is accepted, so lines that merely touch are not reported.
                if (overlap.Width > 2 && overlap.Height > 2)
                {
                    problems.Add($"{screen}: '{texts[i].Text}' overlaps '{texts[j].Text}'");
                }
            }
        }
    }

    /// <summary>
    /// With a tolerance of 6, an outer left edge at 100 accepts an inner one at 94 but not at 93.
    /// </summary>
    private static bool Inside(RectangleF outer, RectangleF inner, float tolerance) =>
        inner.Left >= outer.Left - tolerance && inner.Right <= outer.Right + tolerance
        && inner.Top >= outer.Top - tolerance && inner.Bottom <= outer.Bottom + tolerance;
}
