/*
 * Builds small screens by hand and checks which faults LayoutCheck.Run reports on them. The
 * constructor gives the tests a window, a canvas and one backed screen node; a test adds its
 * elements there, runs frames where drawing matters, then runs the check. Screens and Build belong
 * together: the first pairs a screen's name with the rule it must break, the second builds the
 * screen of that name. The remaining tests cover what needs extra input: a banner's box, pairs of
 * element and viewport, and a scroll position.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.Text;
using Engine.UI;
using Engine.UI.Layout;
using Quendale.Scene;
using Quendale.Tests.Framework;
using RectangleF = System.Drawing.RectangleF;

namespace Quendale.Tests.Game.Screens.Audit;

/// <summary>
/// The layout check on small screens built for it: each shows one fault, or one arrangement
/// that looks like a fault and is not (content on its card, a veil over a blocked button).
/// </summary>
public sealed class LayoutCheckTests : FrameworkTest
{
    private readonly UiDriver _ui;
    private readonly Canvas _canvas;
    /// <summary>
    /// Parent of what the tests build. Fault paths are counted from below it, so a button made here
    /// as "Go" is reported as "Go".
    /// </summary>
    private readonly SceneObject _screen;

    public LayoutCheckTests()
    {
        // Layout sizes are in units of which two make a pixel in this window: a band 200 units
        // tall is drawn 100 pixels tall, and the window is 1080 units wide.
        _ui = new UiDriver(Runtime) { ScreenSize = new Vector2(540, 960) };
        _canvas = Canvas.Create();
        _screen = UiBuild.Node(_canvas.SceneObject, "Screens").Fill();
        // The backdrop lies under everything else, so the cases that expect no fault also show
        // that content on a full-screen plate is accepted.
        UiBuild.AddPlate(_screen, Theme.BACKGROUND);
    }

    /// <summary>
    /// A null rule means the screen must come out with no fault. The names are keys into the switch
    /// in Build, so a new row needs a case with exactly the same text.
    /// </summary>
    public static TheoryData<string, ELayoutRule?> Screens() => new()
    {
        { "a button with its caption", null },
        { "a card with its texts", null },
        { "a see-through veil over a whole button", null },
        { "a panel drawn over the end of a card", ELayoutRule.Covered },
        { "a badge across a button's edge", ELayoutRule.Covered },
        { "two texts on one spot", ELayoutRule.Covered },
        { "a button partly off the bottom", ELayoutRule.OutsideCanvas },
        { "a line too long for its box, with an ellipsis", ELayoutRule.CutText },
        { "a text taller than its box", ELayoutRule.CutText },
        { "a button with no caption", ELayoutRule.BlankButton },
        { "a bare bar where a button would be", ELayoutRule.BlankButton },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_shows_its_fault_and_nothing_else(string screen, ELayoutRule? fault)
    {
        Build(screen);
        _ui.Frames(2);

        var faults = LayoutCheck.Run(_ui.Ui, _canvas.SceneObject, ScreensArea());

        // Distinct lets one rule be broken by several elements, such as a button and its caption,
        // while a second rule still makes the sequences differ and fails the test.
        Assert.Equal(fault == null ? [] : new[] { fault.Value }, faults.Select(f => f.Rule).Distinct());
    }

    [Fact]
    public void A_button_under_the_banner_is_reported_where_the_screens_leave_room_for_it()
    {
        var button = UiBuild.Button(_screen, "Go", null, EButtonStyle.Primary);
        // The button's lower edge is 40 units, or 20 pixels, above the window's bottom, well
        // inside the 75 pixels the banner takes up.
        button.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, bottom: 40, sideMargin: Theme.MARGIN);
        button.SceneObject.GetComponentInChildren<Label>()!.Text = "Go";
        _ui.Frames(2);
        var banner = new RectangleF(0, 960 - 75, 540, 75);

        var faults = LayoutCheck.Run(_ui.Ui, _canvas.SceneObject, ScreensArea(), banner);

        Assert.Contains(faults, f => f.Rule == ELayoutRule.UnderBanner && f.Element == "Go");
        // The caption is reported apart from its button, under its own path.
        Assert.Contains(faults, f => f.Rule == ELayoutRule.UnderBanner && f.Element.StartsWith("Go/Label", StringComparison.Ordinal));
    }

    [Fact]
    public void A_row_below_its_viewport_is_not_whole()
    {
        var viewport = UiBuild.Node(_screen, "Viewport").TopBand(600, top: 200);
        var row = UiBuild.Node(_screen, "Row").TopBand(200, top: 700);

        // The row runs from 700 to 900 units and the viewport from 200 to 800, so in pixels 350 to
        // 450 against 100 to 400: the last 50 stick out. The second pair sets the viewport against
        // itself, and Assert.Single proves that touching every edge still counts as whole.
        var faults = LayoutCheck.Run(_ui.Ui, _canvas.SceneObject, ScreensArea(), whole: [(row, viewport), (viewport, viewport)]);

        Assert.Equal("NotWhole: Row ([0,350 540×100] outside [0,100 540×300])", Assert.Single(faults).ToString());
    }

    /// <summary>
    /// Position 1 is the top of the list and 0 its end. The pill lies over the list at both, but at
    /// the top the rows under it can still be scrolled clear, so no fault is due.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    public void Rows_passing_under_a_floating_pill_are_covered_only_once_the_list_cannot_scroll_them_clear(float position, bool covered)
    {
        var view = UiBuild.QuestionScroll(_screen, "List");
        view.SceneObject.Fill(top: 200, bottom: 100);
        UiBuild.Column(view.Content!, Theme.GAP_SMALL);
        view.Content!.AddComponent<ContentSizeFitter>().VerticalFit = EFitMode.PreferredSize;
        // Twelve rows of 200 units make at least 2400, more than the list's height, so there is
        // something to scroll.
        for (var i = 0; i < 12; i++)
        {
            var row = UiBuild.Plate(view.Content!, $"Row{i}", Theme.SURFACE, Theme.RADIUS_SMALL).SceneObject.Sized(200);
            Text(row, "Name", $"Row {i + 1}").SceneObject.Fill(left: 40, right: 40);
        }

        // The pill's lower edge is 140 units up and the list's is 100, so the pill floats 40 units
        // above the list's end, over the last row once scrolled down.
        var pill = UiBuild.Plate(_screen, "Pill", Theme.ACCENT, Theme.RADIUS_BUTTON).SceneObject.BottomBand(Theme.BUTTON_HEIGHT, bottom: 140, sideMargin: 200);
        Text(pill, "Count", "3 chosen").SceneObject.Fill();
        _ui.Frames(2);
        // Set after two frames, when the fitter has sized the content, and followed by two more so
        // the check sees the rows in their new place.
        view.VerticalNormalizedPosition = position;
        _ui.Frames(2);

        var faults = LayoutCheck.Run(_ui.Ui, _canvas.SceneObject, ScreensArea());

        Assert.Equal(covered, faults.Count > 0);
        // Assert.All passes on an empty list, so the count above is what proves a fault was found;
        // this line pins it to the last of the twelve rows, Row11.
        Assert.All(faults, f => Assert.True(f.Rule == ELayoutRule.Covered && f.Element.StartsWith("List/Content/Row11", StringComparison.Ordinal) && f.Other!.StartsWith("Pill", StringComparison.Ordinal), f.ToString()));
    }

    private RectangleF ScreensArea() => UiTransform.ScreenRect(_screen);

    private void Build(string screen)
    {
        switch (screen)
        {
            case "a button with its caption":
                Button("Start", 600);
                break;
            case "a card with its texts":
                var card = Card(300, 400);
                Text(card, "Line", "On the card").SceneObject.TopBand(100, top: 40, sideMargin: 40);
                break;
            case "a see-through veil over a whole button":
                UiBuild.BlockOver(Button("Remove", 600), "Blocked").SetActive(true);
                break;
            case "a panel drawn over the end of a card":
                Text(Card(300, 400), "Line", "Step three").SceneObject.TopBand(100, top: 40, sideMargin: 40);
                // The card spans 300 to 700 and this panel starts at 600, so it hides the card's
                // last 100 units but not its text, which ends at 440.
                UiBuild.Plate(_screen, "Countdown", Theme.SURFACE, Theme.RADIUS_CARD).SceneObject.TopBand(400, top: 600, sideMargin: Theme.MARGIN);
                break;
            case "a badge across a button's edge":
                Button("Start", 600);
                // Measured from the top right corner, the badge runs from 560 to 640 down, so the
                // button's top edge at 600 passes through it.
                UiBuild.Plate(_screen, "Badge", Theme.DANGER, 40).SceneObject.Place(new Vector2(1, 1), new Vector2(-80, -560), new Vector2(80, 80));
                break;
            case "two texts on one spot":
                Text(_screen, "First", "Who starts").SceneObject.TopBand(120, top: 300);
                // The bands run from 300 to 420 and from 330 to 450, sharing 90 units.
                Text(_screen, "Second", "Who ends").SceneObject.TopBand(120, top: 330);
                break;
            case "a button partly off the bottom":
                var low = UiBuild.Button(_screen, "Low", null);
                // A negative bottom pushes the lowest 40 units of the button below the canvas.
                low.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, bottom: -40, sideMargin: Theme.MARGIN);
                low.SceneObject.GetComponentInChildren<Label>()!.Text = "Low";
                break;
            case "a line too long for its box, with an ellipsis":
                var line = Text(_screen, "Title", "A title far too long to stand on one line of this narrow box");
                // Margins of 300 on both sides leave 480 of the 1080 units. With wrapping off the
                // title stays on one line, and the ellipsis still counts as cut text.
                line.SceneObject.TopBand(100, top: 200, sideMargin: 300);
                line.Wrap = false;
                line.Overflow = ETextOverflow.Ellipsis;
                break;
            case "a text taller than its box":
                Text(_screen, "Note", "One line\nTwo lines\nThree lines\nFour lines").SceneObject.TopBand(60, top: 200, sideMargin: Theme.MARGIN);
                break;
            case "a button with no caption":
                // Unlike the Button helper, this leaves the label's text unset.
                UiBuild.Button(_screen, "Submit", null, EButtonStyle.Primary).SceneObject.TopBand(Theme.BUTTON_HEIGHT, top: 600, sideMargin: Theme.MARGIN);
                break;
            case "a bare bar where a button would be":
                // Made as a plate, with a button's height, margins and corners, so the rule has to
                // recognise it by its looks.
                UiBuild.Plate(_screen, "SubmitIdle", Theme.SURFACE_RAISED, Theme.RADIUS_BUTTON).SceneObject.TopBand(Theme.BUTTON_HEIGHT, top: 600, sideMargin: Theme.MARGIN);
                break;
            default:
                // A misspelt name has to fail here, since an empty screen would pass as one
                // without faults.
                throw new ArgumentException(screen, nameof(screen));
        }
    }

    private Engine.UI.Controls.Button Button(string caption, float top)
    {
        var button = UiBuild.Button(_screen, caption, null, EButtonStyle.Primary);
        button.SceneObject.TopBand(Theme.BUTTON_HEIGHT, top: top, sideMargin: Theme.MARGIN);
        button.SceneObject.GetComponentInChildren<Label>()!.Text = caption;
        return button;
    }

    private SceneObject Card(float top, float height) =>
        UiBuild.Plate(_screen, "Card", Theme.SURFACE_RAISED, Theme.RADIUS_SMALL).SceneObject.TopBand(height, top: top, sideMargin: Theme.MARGIN);

    private static Label Text(SceneObject parent, string name, string text)
    {
        var label = UiBuild.Text(parent, name, null, Theme.TYPE_BODY);
        label.Text = text;
        return label;
    }
}
