using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using RectangleF = System.Drawing.RectangleF;

namespace Quendale.Tests.Game.Screens.Audit;

/// <summary>
/// The text colours of a frame against what they are drawn on, by the relative luminance of
/// sRGB colours: each text's ink (every colour a rich text uses) over the shapes drawn before
/// it under its middle, blended by their alpha from the last opaque one up. Pictures count by
/// their pixel under that point. The caption of a control that cannot be used now is left out,
/// as it is meant to look faint.
/// </summary>
public static class ContrastCheck
{
    /// <summary>From this size in canvas units a text counts as large (a phone's 18 pt at 1080 units across), or from the bold size.</summary>
    public const float LARGE = 64;

    public const float LARGE_BOLD = 50;

    /// <summary>The texts of the last frame with their grounds, inside the canvas tree and past the last full cover; ornaments are left out.</summary>
    public static List<ContrastPair> Pairs(UiSystem ui, SceneObject canvasRoot, RectangleF screens, Func<SceneObject, bool>? decoration = null)
    {
        var pairs = new List<ContrastPair>();
        var drawn = DrawnElement.Read(ui.DrawList).Where(e => DrawnElement.IsWithin(e.Source, canvasRoot)).ToList();
        var glyphs = ui.DrawList.Glyphs;
        for (var i = drawn.Count - LayoutCheck.Seen(ui, canvasRoot, screens).Count; i < drawn.Count; i++)
        {
            var text = drawn[i];
            if (!text.IsText || text.Text.Trim().Length == 0 || decoration?.Invoke(text.Source) == true || IsOnInactiveControl(text.Source) || text.Source.GetComponent<Label>() is not { } label)
            {
                continue;
            }

            var middle = new Vector2(text.Seen.X + text.Seen.Width / 2, text.Seen.Y + text.Seen.Height / 2);
            var ground = Ground(drawn, i, middle);
            var large = label.RenderedFontSize >= LARGE || (label.Bold && label.RenderedFontSize >= LARGE_BOLD);
            var inks = new HashSet<Color>();
            for (var g = text.Command.GlyphStart; g < text.Command.GlyphStart + text.Command.GlyphCount; g++)
            {
                inks.Add(glyphs[g].Color);
            }

            foreach (var ink in inks)
            {
                pairs.Add(new ContrastPair("", DrawnElement.PathOf(text.Source), text.Text.ReplaceLineEndings(" "), Over(ink, ground), ground, large));
            }
        }

        return pairs;
    }

    /// <summary>The contrast ratio of two opaque colours, from 1 to 21.</summary>
    public static double Ratio(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>The relative luminance of an sRGB colour.</summary>
    public static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    /// <summary><paramref name="top"/> blended by its alpha over an opaque <paramref name="under"/>.</summary>
    public static Color Over(Color top, Color under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A));

    /// <summary>A control that cannot be used now shows its caption faint on purpose.</summary>
    private static bool IsOnInactiveControl(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            if (o.GetComponent<Engine.UI.Controls.Selectable>() is { Interactable: false })
            {
                return true;
            }
        }

        return false;
    }

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static Color Ground(List<DrawnElement> drawn, int textIndex, Vector2 point)
    {
        var under = new List<Color>();
        for (var j = textIndex - 1; j >= 0; j--)
        {
            var shape = drawn[j];
            if (shape.IsText || !shape.Seen.Contains(point.X, point.Y))
            {
                continue;
            }

            var color = ColourAt(shape, point);
            under.Add(color);
            if (color.A >= 0.999f)
            {
                break;
            }
        }

        var ground = Color.Black;
        for (var k = under.Count - 1; k >= 0; k--)
        {
            ground = Over(under[k], ground);
        }

        return ground;
    }

    private static Color ColourAt(DrawnElement shape, Vector2 point)
    {
        var tint = shape.Command.Color;
        if (shape.Command.Texture is not { IsEmpty: false } texture || texture.Format != ETextureFormat.Rgba32 || !Matrix3x2.Invert(shape.Command.Transform, out var toLocal))
        {
            return tint;
        }

        var local = Vector2.Transform(point, toLocal) / shape.Command.Size;
        var x = Math.Clamp((int)(local.X * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)((1 - local.Y) * texture.Height), 0, texture.Height - 1);
        var at = (y * texture.Width + x) * 4;
        var pixels = texture.Pixels;
        return tint * new Color(pixels[at] / 255f, pixels[at + 1] / 255f, pixels[at + 2] / 255f, pixels[at + 3] / 255f);
    }
}
