using Engine.Core;
using Engine.UI;
using Engine.UI.Controls;
using RectangleF = System.Drawing.RectangleF;

namespace Quendale.Tests.Game.Screens.Audit;

/// <summary>
/// Reads the last frame's draw list the way a player looks at the screen and lists what is
/// broken: anything under something drawn after it that is not its own content, anything in
/// the letterbox beside the canvas, a text or a button reaching past the canvas or under the
/// banner, a text that is cut, a button with nothing on it, and an element the screen means to
/// show whole that is not wholly in view.
/// What lies under the last shape that covers the whole screen area (a screen's background,
/// a popup's scrim) is hidden and not looked at; only the canvas's own tree is, the stand-ins'
/// overlays being the phone's and not the game's. Allowed on purpose: a see-through veil laid
/// over a whole element (a blocked button), and scrolled content that is cut by its viewport
/// or passes under something while the list can still scroll it clear.
/// </summary>
public static class LayoutCheck
{
    /// <summary>Overlaps smaller than this many canvas units each way are anti-aliasing, not layout.</summary>
    private const float SLACK_UNITS = 3;

    /// <summary>Alpha from which a shape hides what is under it.</summary>
    private const float OPAQUE = 0.5f;

    /// <summary>Below this alpha a shape laid over a whole element dims it rather than hides it.</summary>
    private const float VEIL_ALPHA = 0.9f;

    /// <summary>A bare plate this tall (canvas units) and at least twice as wide looks like a button to a player.</summary>
    private const float BAR_MIN_HEIGHT = 80;

    private const float BAR_MAX_HEIGHT = 240;

    /// <summary>
    /// The faults of the last frame <paramref name="ui"/> drew. <paramref name="screens"/> is the
    /// area the screens own (the canvas less a shown banner); <paramref name="banner"/> the
    /// banner's box when one shows; <paramref name="whole"/> pairs of an element and the
    /// viewport it must lie wholly inside; <paramref name="decoration"/> tells the objects that
    /// are ornament (a watermark), which may pass under others.
    /// </summary>
    public static List<LayoutFault> Run(
        UiSystem ui,
        SceneObject canvasRoot,
        RectangleF screens,
        RectangleF? banner = null,
        IEnumerable<(SceneObject Element, SceneObject Viewport)>? whole = null,
        Func<SceneObject, bool>? decoration = null)
    {
        var faults = new List<LayoutFault>();
        var slack = SLACK_UNITS * ui.Fit.Scale;
        var canvas = ui.Fit.ScreenArea;
        var seen = Seen(ui, canvasRoot, screens);
        for (var i = 0; i < seen.Count; i++)
        {
            var e = seen[i];
            if (IsCover(e, screens, slack) || (e.IsText && e.Text.Trim().Length == 0) || decoration?.Invoke(e.Source) == true)
            {
                continue;
            }

            var control = e.IsText || e.Source.GetComponent<Selectable>()?.TargetGraphic?.SceneObject == e.Source;
            if (!Contains(canvas, control ? e.Extent : e.Seen, slack))
            {
                faults.Add(new LayoutFault(ELayoutRule.OutsideCanvas, Describe(e), null, $"{Box(control ? e.Extent : e.Seen)} outside {Box(canvas)}"));
            }

            if (control && banner is { } strip && Overlap(e.Seen, strip, slack))
            {
                faults.Add(new LayoutFault(ELayoutRule.UnderBanner, Describe(e), null, $"{Box(e.Seen)} meets the banner {Box(strip)}"));
            }

            // A plate that holds texts or controls is a card: what lies wholly on it is its content,
            // what crosses its edge covers it. A bare plate is decoration and covers nothing of note.
            var card = !control && !e.IsText && HoldsContent(e, seen);
            for (var j = i + 1; (control || card) && j < seen.Count; j++)
            {
                var later = seen[j];
                if (DrawnElement.IsWithin(later.Source, e.Source) || !Overlap(e.Seen, later.Seen, slack) || (card && Contains(e.Seen, later.Seen, slack)))
                {
                    continue;
                }

                if (!IsVeil(later, e, slack) && !CanScrollClear(e, later))
                {
                    faults.Add(new LayoutFault(ELayoutRule.Covered, Describe(e), Describe(later), $"{Box(e.Seen)} and {Box(later.Seen)}"));
                }
            }

            if (e.IsText)
            {
                CutText(ui, e, slack, faults);
            }
            else if ((control ? IsBare(e, seen) : LooksLikeButton(ui, e) && IsBareBar(e, seen, slack)) && Contains(e.Seen, e.Full, slack))
            {
                faults.Add(new LayoutFault(ELayoutRule.BlankButton, Describe(e), null, $"a plate at {Box(e.Seen)} with nothing on it"));
            }
        }

        foreach (var (element, viewport) in whole ?? [])
        {
            var box = UiTransform.ScreenRect(element);
            var view = RectangleF.Intersect(UiTransform.ScreenRect(viewport), screens);
            if (!element.ActiveInHierarchy || !Contains(view, box, slack))
            {
                faults.Add(new LayoutFault(ELayoutRule.NotWhole, DrawnElement.PathOf(element), null, $"{Box(box)} outside {Box(view)}"));
            }
        }

        return faults;
    }

    /// <summary>The canvas's shapes and texts a player sees: from the last one that covers the whole screen area on.</summary>
    public static List<DrawnElement> Seen(UiSystem ui, SceneObject canvasRoot, RectangleF screens)
    {
        var drawn = DrawnElement.Read(ui.DrawList).Where(e => DrawnElement.IsWithin(e.Source, canvasRoot)).ToList();
        var slack = SLACK_UNITS * ui.Fit.Scale;
        return drawn.Skip(Math.Max(0, drawn.FindLastIndex(e => IsCover(e, screens, slack)))).ToList();
    }

    private static void CutText(UiSystem ui, DrawnElement e, float slack, List<LayoutFault> faults)
    {
        var label = e.Source.GetComponent<Label>();
        if (label == null)
        {
            return;
        }

        var layout = label.GetLayout();
        if (layout.Truncated)
        {
            faults.Add(new LayoutFault(ELayoutRule.CutText, Describe(e), null, "lines dropped to fit its box"));
            return;
        }

        // A clip is a scroll viewport or a field's text area; both move their text into view.
        if (e.Command.HasClip)
        {
            return;
        }

        var inked = layout.Glyphs.Count(g => !g.IsWhitespace);
        if (!Contains(e.Seen, e.Full, slack / 2) || e.Command.GlyphCount < inked)
        {
            faults.Add(new LayoutFault(ELayoutRule.CutText, Describe(e), null, $"{e.Command.GlyphCount} of {inked} glyphs drawn, {Box(e.Seen)} of {Box(e.Full)}"));
            return;
        }

        var own = UiTransform.ScreenRect(e.Source);
        var overhang = Math.Max(slack, label.RenderedFontSize * 0.25f * ui.Fit.Scale);
        if (!Contains(own, e.Full, overhang))
        {
            faults.Add(new LayoutFault(ELayoutRule.CutText, Describe(e), null, $"ink {Box(e.Full)} runs out of its box {Box(own)}"));
        }
    }

    /// <summary>Whether a shape has texts or controls of its own drawn on it.</summary>
    private static bool HoldsContent(DrawnElement shape, List<DrawnElement> seen)
    {
        return seen.Exists(o => o.Order > shape.Order && (o.IsText || o.Source.GetComponent<Selectable>() != null)
            && DrawnElement.IsWithin(o.Source, shape.Source) && o.Source != shape.Source);
    }

    /// <summary>A button with nothing of its own drawn on it.</summary>
    private static bool IsBare(DrawnElement button, List<DrawnElement> seen) =>
        !seen.Exists(other => other != button && DrawnElement.IsWithin(other.Source, button.Source));

    /// <summary>A plate with nothing at all drawn on it after it.</summary>
    private static bool IsBareBar(DrawnElement plate, List<DrawnElement> seen, float slack) =>
        !seen.Exists(other => other.Order > plate.Order && Overlap(plate.Seen, other.Seen, slack));

    /// <summary>An opaque plain plate of a button's height and at least twice as wide.</summary>
    private static bool LooksLikeButton(UiSystem ui, DrawnElement e)
    {
        var height = e.Full.Height / ui.Fit.Scale;
        return e.Command.Texture == null && e.Command.Color.A >= VEIL_ALPHA && height >= BAR_MIN_HEIGHT && height <= BAR_MAX_HEIGHT && e.Full.Width >= 2 * e.Full.Height;
    }

    private static bool IsCover(DrawnElement e, RectangleF screens, float slack) =>
        !e.IsText && e.Command.Color.A >= OPAQUE && Contains(e.Seen, screens, slack);

    /// <summary>A see-through shape over the whole of an element: it dims it on purpose.</summary>
    private static bool IsVeil(DrawnElement later, DrawnElement under, float slack) =>
        !later.IsText && later.Command.Color.A < VEIL_ALPHA && Contains(later.Seen, under.Seen, slack);

    /// <summary>
    /// Whether scrolled content under <paramref name="later"/> can still be scrolled clear of it:
    /// the list is not at the end it would have to move towards.
    /// </summary>
    private static bool CanScrollClear(DrawnElement under, DrawnElement later)
    {
        var view = ScrollViewOf(under.Source);
        if (view == null || DrawnElement.IsWithin(later.Source, view.SceneObject) || view.ScrollRange.Y <= 0.5f)
        {
            return false;
        }

        var viewport = UiTransform.ScreenRect(view.Viewport ?? view.SceneObject);
        var inLowerHalf = later.Seen.Top + later.Seen.Height / 2 > viewport.Top + viewport.Height / 2;
        var position = view.VerticalNormalizedPosition;
        return inLowerHalf ? position > 0.001f : position < 0.999f;
    }

    private static ScrollView? ScrollViewOf(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { } view)
            {
                return view;
            }
        }

        return null;
    }

    private static bool Overlap(RectangleF a, RectangleF b, float slack)
    {
        var overlap = RectangleF.Intersect(a, b);
        return overlap.Width > slack && overlap.Height > slack;
    }

    private static bool Contains(RectangleF outer, RectangleF inner, float slack) =>
        inner.Left >= outer.Left - slack && inner.Top >= outer.Top - slack && inner.Right <= outer.Right + slack && inner.Bottom <= outer.Bottom + slack;

    private static string Describe(DrawnElement e) =>
        e.IsText ? $"{DrawnElement.PathOf(e.Source)} \"{Short(e.Text)}\"" : DrawnElement.PathOf(e.Source);

    private static string Short(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length <= 40 ? line : line[..40] + "…";
    }

    private static string Box(RectangleF r) => FormattableString.Invariant($"[{r.Left:0},{r.Top:0} {r.Width:0}×{r.Height:0}]");
}
