/*
 * Builds the rules screen from the key table in _sections. Build makes a header and a clipped
 * viewport with a content column inside it, then walks the table, calling Paragraph for each title
 * and Step for each rule. The column and its fitter work out the heights, so no rule needs a
 * position of its own. The rate button closes the column and carries its own RateUsButton
 * component, while HowToPlayPanel gets only the close button and the content.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Game.Script;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>
/// How to play: Back top-left and the rules of both modes in a scrolling column of numbered
/// steps, ending with a button that opens the rate-us popup.
/// </summary>
internal static class HowToPlayLayout
{
    /// <summary>
    /// Holds text keys, not texts. The order here is the order on screen, and a new rule needs only
    /// its key in the right list.
    /// </summary>
    private static readonly (string Title, string[] Steps)[] _sections =
    [
        ("HowToPlay.WordTitle", ["HowToPlay.Word1", "HowToPlay.Word2", "HowToPlay.Word3", "HowToPlay.Word4"]),
        ("HowToPlay.QuestionTitle", ["HowToPlay.Question1", "HowToPlay.Question2", "HowToPlay.Question3", "HowToPlay.Question4"]),
        ("HowToPlay.TipsTitle", ["HowToPlay.Tip1", "HowToPlay.Tip2"]),
    ];

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "HowToPlayPanel", out var root);

        var header = UiBuild.Node(root, "Header").TopBand(Theme.HEADER_HEIGHT);
        var close = UiBuild.IconButton(header, "Close", "<");
        close.SceneObject.Place(new Vector2(0, 0.5f), new Vector2(Theme.MARGIN, 0), new Vector2(Theme.ICON_BUTTON, Theme.ICON_BUTTON));
        UiBuild.Text(header, "Title", "HowToPlay.Title", Theme.TYPE_HEADING, bold: true).SceneObject.Fill(left: 220, right: 220);

        var viewport = UiBuild.Node(root, "Rules").Fill(top: Theme.HEADER_HEIGHT);
        UiBuild.AddPlate(viewport, Color.Clear);
        // Clips the column to the viewport, so scrolled rules do not run over the header.
        viewport.AddComponent<RectMask>();
        var content = UiBuild.Node(viewport, "Content");
        // The content is stretched across the viewport's width and pinned to its top edge. With
        // the pivot at the top as well, added height goes downwards and the first line stays put.
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = Vector2.Zero;
        // Padding runs left, right, top, bottom; the doubled margin at the end leaves room below
        // the rate button when scrolled right down.
        UiBuild.Column(content, Theme.GAP, new Padding(Theme.MARGIN, Theme.MARGIN, Theme.GAP, Theme.MARGIN * 2));
        content.AddComponent<ContentSizeFitter>().VerticalFit = EFitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content;

        Paragraph(content, "Intro", "HowToPlay.Intro", Theme.TYPE_BODY, Theme.TEXT);
        foreach (var (title, steps) in _sections)
        {
            // The title's key is also used as the object's name.
            Paragraph(content, title, title, Theme.TYPE_HEADING, Theme.ACCENT, bold: true);
            for (var i = 0; i < steps.Length; i++)
            {
                // Numbers start again at 1 in each section, so names such as "Step1" occur more
                // than once under the content and cannot pick out a single rule.
                Step(content, i + 1, steps[i]);
            }
        }

        var rate = UiBuild.Button(content, "RateUs", "HowToPlay.RateUs");
        rate.SceneObject.Sized(Theme.BUTTON_HEIGHT);
        rate.SceneObject.AddComponent(new RateUsButton { _buttonClick = rate });

        ScreenBuild.AddScreen(screen, new HowToPlayPanel { _buttonClose = close, _content = content.Rect });
    }

    private static void Paragraph(SceneObject content, string name, string key, float size, Color color, bool bold = false)
    {
        var text = UiBuild.Text(content, name, key, size, color, EHorizontalAlignment.Left, bold);
        text.VerticalAlignment = EVerticalAlignment.Top;
    }

    /// <summary>A numbered rule on a plate; the plate grows with its text.</summary>
    private static void Step(SceneObject content, int number, string key)
    {
        var plate = UiBuild.Plate(content, $"Step{number}", Theme.SURFACE, Theme.RADIUS_SMALL).SceneObject;
        // The left padding of 150 keeps the text clear of the number bubble, which ends at 32 + 80
        // = 112.
        UiBuild.Column(plate, 0, new Padding(150, 36, 32, 32));
        var bubble = UiBuild.Plate(plate, "Number", Theme.ACCENT, 40).SceneObject
            .Place(new Vector2(0, 1), new Vector2(32, -28), new Vector2(80, 80));
        // Without this the column would stack the bubble above the text as another row; ignoring
        // the layout keeps it in the corner where it was placed.
        bubble.AddComponent<LayoutElement>().IgnoreLayout = true;
        // The key is null because the digit is written directly on the next line, not looked up as
        // a text.
        var digit = UiBuild.Text(bubble, "Digit", null, Theme.TYPE_LABEL, Theme.TEXT_ON_ACCENT, bold: true);
        digit.Text = number.ToString(CultureInfo.InvariantCulture);
        digit.SceneObject.Fill();
        var text = UiBuild.Text(plate, "Text", key, Theme.TYPE_LABEL, Theme.TEXT, EHorizontalAlignment.Left);
        text.VerticalAlignment = EVerticalAlignment.Top;
    }
}
