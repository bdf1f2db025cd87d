/*
 * Builds each flag as a sequence of shape and colour pairs, which Draw selects by language code
 * and hands to Tile.Flag. The sequences run from back to front, so the order of the yields is part
 * of each design: edgings are made by laying a narrower shape over a wider one. Positions derive
 * from FlagFrame.Standard, whose face spans 8 to 248 across and 44 to 204 down, with y growing
 * downwards.
 */
namespace PictureGen;

/// <summary>Simplified national flags for the language list, one per language code.</summary>
public static class Flags
{
    /// <summary>
    /// A code added here needs its own arm in Draw, which throws for codes it does not know.
    /// </summary>
    public static readonly IReadOnlyList<string> Codes = ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil"];

    /// <summary>
    /// Matching is case-sensitive. The builders are iterators, so their shapes and colours are
    /// created only when the sequence is enumerated.
    /// </summary>
    public static Canvas Draw(string code) => Tile.Flag(code switch
    {
        "en" => UnionFlag(),
        "it" => VerticalTricolour("#009246", "#F1F2F1", "#CE2B37"),
        "fr" => VerticalTricolour("#0055A4", "#F1F2F1", "#EF4135"),
        "de" => HorizontalBands(("#000000", 1), ("#DD0000", 1), ("#FFCE00", 1)),
        "es" => HorizontalBands(("#AA151B", 1), ("#F1BF00", 2), ("#AA151B", 1)),
        "af" => SouthAfrica(),
        "id" => HorizontalBands(("#E70011", 1), ("#F1F2F1", 1)),
        "tr" => Turkey(),
        "fil" => Philippines(),
        _ => throw new ArgumentException($"no flag for language '{code}'", nameof(code)),
    });

    private static FlagFrame F => FlagFrame.Standard;

    private static IEnumerable<(Shape, Rgba)> VerticalTricolour(string hoist, string middle, string fly)
    {
        yield return (F.Region(0, 0, 1.0 / 3, 1), Rgba.Hex(hoist));
        yield return (F.Region(1.0 / 3, 0, 2.0 / 3, 1), Rgba.Hex(middle));
        yield return (F.Region(2.0 / 3, 0, 1, 1), Rgba.Hex(fly));
    }

    private static IEnumerable<(Shape, Rgba)> HorizontalBands(params (string Colour, int Weight)[] bands)
    {
        // A double, so that weight / total below is not an integer division. Weights 1, 2, 1 give
        // bands ending at 0.25, 0.75 and 1 of the height.
        double total = bands.Sum(b => b.Weight);
        double v = 0;
        foreach (var (colour, weight) in bands)
        {
            yield return (F.Region(0, v, 1, v + (weight / total)), Rgba.Hex(colour));
            v += weight / total;
        }
    }

    /// <summary>Blue field, white and counterchanged red saltires, white-edged red cross.</summary>
    private static IEnumerable<(Shape, Rgba)> UnionFlag()
    {
        var blue = Rgba.Hex("#012169");
        var red = Rgba.Hex("#C8102E");
        var white = Rgba.Hex("#F4F4F4");
        // The flag is laid out on a grid 30 units high, so one unit is 160 / 30, about 5.33
        // pixels.
        double unit = F.Height / 30;
        double cx = F.CentreX;
        double cy = F.CentreY;
        // The white diagonals run this far past the corners, so their ends fall outside the flag
        // instead of leaving the corners short.
        double ext = 40;
        double dx = F.Width / 2;
        double dy = F.Height / 2;
        double len = Math.Sqrt((dx * dx) + (dy * dy));
        double ex = dx / len * ext;
        double ey = dy / len * ext;

        yield return (F.Region(0, 0, 1, 1), blue);
        yield return (Shape.Union(
            Shape.Band(F.Left - ex, F.Top - ey, F.Right + ex, F.Bottom + ey, 3 * unit),
            Shape.Band(F.Left - ex, F.Bottom + ey, F.Right + ex, F.Top - ey, 3 * unit)), white);

        // Each arm of the red saltire lies on the side of its white arm that faces anticlockwise,
        // seen from the centre, so the broad white is uppermost next to the hoist.
        var saltireRed = new Shape((x, y) =>
        {
            // Offsets from the centre, with y flipped to point up so that a positive cross product
            // below means anticlockwise.
            double px = x - cx;
            double py = cy - y;
            // The vector from the centre to the corner of the point's own quadrant, which is the
            // arm this point is tested against.
            double ax = Math.Sign(px) * dx;
            double ay = Math.Sign(py) * dy;
            // Points exactly on a centre line belong to no quadrant; the cross drawn later covers
            // them anyway.
            if (ax == 0 || ay == 0)
            {
                return false;
            }
            // Cross product over arm length gives the signed distance from the arm's centre line.
            // For px 60, py 50 it is (-80 * 60 + 120 * 50) / 144.2, about 8.3, which lies within 2
            // * unit (10.7) and is red.
            double d = ((-ay * px) + (ax * py)) / len;
            return d > 0 && d < 2 * unit;
        }, new Box(F.Left, F.Top, F.Right, F.Bottom));
        yield return (saltireRed, red);

        // The wider white cross must follow the saltires and precede the red one, leaving a white
        // edge of 2 units around it.
        yield return (Shape.Union(
            Shape.Rect(F.Left, cy - (5 * unit), F.Right, cy + (5 * unit)),
            Shape.Rect(cx - (5 * unit), F.Top, cx + (5 * unit), F.Bottom)), white);
        yield return (Shape.Union(
            Shape.Rect(F.Left, cy - (3 * unit), F.Right, cy + (3 * unit)),
            Shape.Rect(cx - (3 * unit), F.Top, cx + (3 * unit), F.Bottom)), red);
    }

    /// <summary>
    /// Red over blue, parted by a green pall whose centre lines run from the hoist corners to the
    /// centre and on to the fly; white edging towards red and blue, gold towards the black triangle.
    /// </summary>
    private static IEnumerable<(Shape, Rgba)> SouthAfrica()
    {
        double h = F.Height;
        double green = h / 10;
        double edge = h / 15;
        var (jx, jy) = F.At(0.5, 0.5);
        var upperStart = (X: F.Left, Y: F.Top);
        var lowerStart = (X: F.Left, Y: F.Bottom);

        // The arms start 30 pixels left of the hoist on the extended centre lines, at y 24 and
        // 224, so their round ends stay outside the flag.
        Shape Pall(double halfWidth) => Shape.Union(
            Shape.Capsule(upperStart.X - 30, upperStart.Y - (30 * (jy - upperStart.Y) / (jx - upperStart.X)), jx, jy, halfWidth),
            Shape.Capsule(lowerStart.X - 30, lowerStart.Y + (30 * (lowerStart.Y - jy) / (jx - lowerStart.X)), jx, jy, halfWidth),
            Shape.Rect(jx, jy - halfWidth, F.Right + 1, jy + halfWidth));

        // The hoist triangle bounded by the arms' centre lines, shrunk inwards by a distance.
        Shape HoistTriangle(double inset)
        {
            double ux = jx - upperStart.X;
            double uy = jy - upperStart.Y;
            double ul = Math.Sqrt((ux * ux) + (uy * uy));
            return new Shape((x, y) =>
            {
                // Signed distances from the two centre lines, negative on the hoist side. The
                // lower arm mirrors the upper, so ux, uy and ul serve both; the middle of the
                // hoist edge gives about -66.6 for each.
                double dUpper = (((x - upperStart.X) * uy) - ((y - upperStart.Y) * ux)) / ul;
                double dLower = (((x - lowerStart.X) * uy) + ((y - lowerStart.Y) * ux)) / ul;
                return dUpper < -inset && dLower < -inset;
            }, new Box(F.Left, F.Top, jx, F.Bottom));
        }

        yield return (F.Region(0, 0, 1, 0.5), Rgba.Hex("#E03C31"));
        yield return (F.Region(0, 0.5, 1, 1), Rgba.Hex("#001489"));
        // Order matters from here: gold covers the white edging inside the triangle, green covers
        // the middle of the pall, and the black triangle, inset by a further h / 15, leaves a gold
        // strip about 10.7 pixels wide.
        yield return (Pall(green + edge), Rgba.Hex("#F4F4F4"));
        yield return (HoistTriangle(green), Rgba.Hex("#FFB81C"));
        yield return (Pall(green), Rgba.Hex("#007749"));
        yield return (HoistTriangle(green + edge), Rgba.Hex("#000000"));
    }

    /// <summary>White crescent and star on red.</summary>
    private static IEnumerable<(Shape, Rgba)> Turkey()
    {
        double g = F.Height;
        double cx = F.Left + (g / 2);
        double cy = F.CentreY;
        var white = Rgba.Hex("#F4F4F4");
        yield return (F.Region(0, 0, 1, 1), Rgba.Hex("#E30A17"));
        // The cut-out circle has radius 32 against 40 and sits 10 pixels to the right, so it
        // reaches 2 pixels past the outer edge and opens the crescent towards the fly.
        yield return (Shape.Circle(cx, cy, g / 4).Minus(Shape.Circle(cx + (g / 16), cy, g * 0.2)), white);
        double starR = g / 8;
        // Adding starR places the near side of the star's outer circle g / 3 from the crescent's
        // centre.
        double starX = cx + (g / 3) + starR;
        yield return (Shape.Star(starX, cy, starR, Shape.FivePointInner(starR), 5, 180), white);
    }

    /// <summary>Blue over red with a white hoist triangle holding a gold sun and three gold stars.</summary>
    private static IEnumerable<(Shape, Rgba)> Philippines()
    {
        double h = F.Height;
        var gold = Rgba.Hex("#FCD116");
        // The height of an equilateral triangle whose side is the hoist, so the apex lies about
        // 138.6 pixels in.
        var apex = (X: F.Left + (h * Math.Sqrt(3) / 2), Y: F.CentreY);
        yield return (F.Region(0, 0, 1, 0.5), Rgba.Hex("#0038A8"));
        yield return (F.Region(0, 0.5, 1, 1), Rgba.Hex("#CE1126"));
        yield return (Shape.Polygon((F.Left, F.Top), apex, (F.Left, F.Bottom)), Rgba.Hex("#F4F4F4"));

        // The centroid lies a third of the way from the hoist to the apex, which centres the sun
        // in the triangle.
        double sx = F.Left + ((apex.X - F.Left) / 3);
        double sy = F.CentreY;
        var rays = new List<Shape> { Shape.Circle(sx, sy, h * 0.085) };
        for (int i = 0; i < 8; i++)
        {
            double a = (i * 45) * Math.PI / 180;
            double ca = Math.Cos(a);
            double sa = Math.Sin(a);
            double r0 = h * 0.07;
            double r1 = h * 0.19;
            double w = h * 0.035;
            // Each ray is a triangle with its tip at r1. Its base corners lie about 12.5 pixels
            // from the centre, inside the disc of radius 13.6, so no gap shows.
            rays.Add(Shape.Polygon(
                (sx + (r0 * ca) - (w * sa), sy + (r0 * sa) + (w * ca)),
                (sx + (r1 * ca), sy + (r1 * sa)),
                (sx + (r0 * ca) + (w * sa), sy + (r0 * sa) - (w * ca))));
        }
        yield return (Shape.Union([.. rays]), gold);

        double starR = h * 0.06;
        double inner = Shape.FivePointInner(starR);
        yield return (Shape.Union(
            Shape.Star(F.Left + (h * 0.12), F.Top + (h * 0.16), starR, inner, 5, -90),
            Shape.Star(F.Left + (h * 0.12), F.Bottom - (h * 0.16), starR, inner, 5, -90),
            Shape.Star(apex.X - (h * 0.15), apex.Y, starR, inner, 5, -90)), gold);
    }
}
