namespace PictureGen;

/// <summary>
/// The shared look of every picture: a 256×256 transparent square holding a rounded face with a
/// darker lip along its bottom edge. Pack icons put a white glyph with a soft drop on a coloured
/// face; flags use the same lip under a landscape face.
/// </summary>
public static class Tile
{
    public const int SIZE = 256;

    private const double ICON_LEFT = 8;
    private const double ICON_TOP = 8;
    private const double ICON_RIGHT = 248;
    private const double ICON_BOTTOM = 248;
    private const double ICON_RADIUS = 56;
    private const double LIP = 8;
    private const double GLYPH_DROP = 5;

    /// <summary>The face of a pack icon, above its lip.</summary>
    public static Shape IconFace => Shape.RoundRect(ICON_LEFT, ICON_TOP, ICON_RIGHT, ICON_BOTTOM - LIP, ICON_RADIUS);

    public static Canvas Icon(Rgba colour, Shape glyph)
    {
        var canvas = new Canvas(SIZE, SIZE);
        var face = IconFace;
        canvas.Fill(Shape.RoundRect(ICON_LEFT, ICON_TOP, ICON_RIGHT, ICON_BOTTOM, ICON_RADIUS), colour.Darker(0.22));
        var top = colour.Lighter(0.16);
        canvas.Fill(face, (_, y) => top.Mix(colour, Math.Clamp((y - ICON_TOP) / (ICON_BOTTOM - LIP - ICON_TOP), 0, 1)));
        canvas.Fill(glyph.Offset(0, GLYPH_DROP).Intersect(face), colour.Darker(0.35).WithAlpha(0.45));
        canvas.Fill(glyph.Intersect(face), Rgba.White);
        return canvas;
    }

    /// <summary>Draws a flag: its layers are clipped to the shared landscape face.</summary>
    public static Canvas Flag(IEnumerable<(Shape Shape, Rgba Colour)> layers)
    {
        var canvas = new Canvas(SIZE, SIZE);
        var frame = FlagFrame.Standard;
        var face = frame.Face;
        canvas.Fill(Shape.RoundRect(frame.Left, frame.Top, frame.Right, frame.Bottom + LIP, frame.Radius), Rgba.Black.WithAlpha(0.28));
        foreach (var (shape, colour) in layers)
        {
            canvas.Fill(shape.Intersect(face), colour);
        }
        // A faint inner edge keeps white parts of a flag apart from a white background.
        var inner = Shape.RoundRect(frame.Left + 2, frame.Top + 2, frame.Right - 2, frame.Bottom - 2, frame.Radius - 2);
        canvas.Fill(face.Minus(inner), Rgba.Black.WithAlpha(0.12));
        // A soft sheen over the upper half, the same on every flag.
        canvas.Fill(face.Intersect(Shape.Rect(frame.Left, frame.Top, frame.Right, frame.Top + (frame.Height / 2))),
            (_, y) => Rgba.White.WithAlpha(0.10 * (1 - ((y - frame.Top) / (frame.Height / 2)))));
        return canvas;
    }
}
