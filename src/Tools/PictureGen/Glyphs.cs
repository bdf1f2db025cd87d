namespace PictureGen;

/// <summary>
/// The white glyphs of the pack icons, drawn on a 256×256 grid whose visible tile face centre is
/// about (128, 124). Holes in a glyph are cut out so the tile colour shows through.
/// </summary>
public static class Glyphs
{
    /// <summary>A speech bubble with three dots: talking and getting to know each other.</summary>
    public static Shape SpeechBubble()
    {
        var body = Shape.RoundRect(52, 62, 204, 162, 38);
        var tail = Shape.Polygon((82, 146), (68, 200), (130, 156));
        var dots = Shape.Union(Shape.Circle(94, 112, 12), Shape.Circle(128, 112, 12), Shape.Circle(162, 112, 12));
        return Shape.Union(body, tail).Minus(dots);
    }

    /// <summary>A steaming mug: food and daily habits.</summary>
    public static Shape Mug()
    {
        var body = Shape.Union(Shape.Rect(62, 98, 162, 130), Shape.RoundRect(62, 98, 162, 190, 28));
        var handle = Shape.Ring(162, 140, 32, 17).Intersect(Shape.Rect(160, 100, 200, 180));
        var steam = Shape.Union(
            Shape.Capsule(86, 82, 92, 60, 7),
            Shape.Capsule(112, 82, 118, 56, 7),
            Shape.Capsule(138, 82, 144, 60, 7));
        return Shape.Union(body, handle, steam);
    }

    /// <summary>One path forking into two arrows: choosing this or that.</summary>
    public static Shape SplitArrows()
    {
        const double W = 12;
        var stem = Shape.Capsule(128, 198, 128, 138, W);
        var left = Shape.Capsule(128, 140, 88, 100, W);
        var right = Shape.Capsule(128, 140, 168, 100, W);
        return Shape.Union(stem, left, right, ArrowHead(88, 100, 225, 38, 30), ArrowHead(168, 100, 315, 38, 30));
    }

    /// <summary>A clock with a backwards arrow round it: looking back at memories.</summary>
    public static Shape RewindClock()
    {
        const double CX = 128;
        const double CY = 126;
        const double R = 62;
        var arc = Shape.Arc(CX, CY, R, 12, 205, 290);
        double a = 205 * Math.PI / 180;
        double ex = CX + (R * Math.Cos(a));
        double ey = CY + (R * Math.Sin(a));
        // The arrow points along the circle, backwards (anticlockwise on screen).
        double tangent = (205 - 90) - 8;
        var head = ArrowHead(ex, ey, tangent, 34, 26);
        var hands = Shape.Union(Shape.Capsule(CX, CY, CX, CY - 36, 10), Shape.Capsule(CX, CY, CX + 28, CY + 18, 10));
        return Shape.Union(arc, head, hands);
    }

    /// <summary>An aeroplane climbing to the upper right: travel.</summary>
    public static Shape Plane()
    {
        var fuselage = Shape.Union(Shape.Capsule(128, 60, 128, 190, 14), Shape.Ellipse(128, 72, 14, 24));
        var wings = Shape.Polygon((128, 100), (204, 146), (204, 162), (128, 142), (52, 162), (52, 146));
        var tail = Shape.Polygon((128, 170), (162, 192), (162, 202), (128, 192), (94, 202), (94, 192));
        return Shape.Union(fuselage, wings, tail).Scale(0.95, 128, 128).Rotate(45, 128, 128).Offset(0, -4);
    }

    /// <summary>A house with a chimney and a door: things around the home.</summary>
    public static Shape House()
    {
        var roof = Shape.Polygon((128, 52), (212, 126), (44, 126));
        var chimney = Shape.Rect(160, 64, 182, 110);
        var body = Shape.RoundRect(70, 112, 186, 196, 10);
        var door = Shape.RoundRect(110, 142, 146, 210, 10);
        var window = Shape.RoundRect(152, 134, 172, 154, 4);
        return Shape.Union(roof, chimney, body).Minus(Shape.Union(door, window));
    }

    /// <summary>An apple with stem and leaf: food and drink.</summary>
    public static Shape Apple()
    {
        var body = Shape.Union(Shape.Ellipse(107, 140, 42, 50), Shape.Ellipse(149, 140, 42, 50));
        var notch = Shape.Circle(128, 92, 8);
        var stem = Shape.Capsule(126, 100, 134, 64, 7);
        var leaf = Shape.Ellipse(0, 0, 26, 12).Rotate(-30, 0, 0).Offset(162, 72);
        var shine = Shape.Arc(107, 140, 28, 6, 195, 55);
        return Shape.Union(body.Minus(notch), stem, leaf).Minus(shine);
    }

    /// <summary>A paw print: animals.</summary>
    public static Shape Paw()
    {
        var pad = Shape.Union(
            Shape.Ellipse(128, 170, 46, 28),
            Shape.Ellipse(128, 152, 32, 28));
        var toes = Shape.Union(
            Shape.Ellipse(0, 0, 17, 23).Rotate(-28, 0, 0).Offset(70, 110),
            Shape.Ellipse(0, 0, 18, 25).Rotate(-8, 0, 0).Offset(108, 80),
            Shape.Ellipse(0, 0, 18, 25).Rotate(8, 0, 0).Offset(148, 80),
            Shape.Ellipse(0, 0, 17, 23).Rotate(28, 0, 0).Offset(186, 110));
        return Shape.Union(pad, toes);
    }

    /// <summary>A map pin: places.</summary>
    public static Shape MapPin()
    {
        const double CX = 128;
        const double CY = 104;
        const double R = 50;
        const double TIP_Y = 204;
        double d = TIP_Y - CY;
        double alpha = Math.Asin(R / d);
        // Tangent points of the lines from the tip to the head circle.
        double tx = R * Math.Cos(alpha);
        double ty = CY + (R * Math.Sin(alpha));
        var point = Shape.Polygon((CX - tx, ty), (CX + tx, ty), (CX, TIP_Y));
        var head = Shape.Circle(CX, CY, R);
        return Shape.Union(head, point).Minus(Shape.Circle(CX, CY, 20));
    }

    /// <summary>A briefcase: jobs.</summary>
    public static Shape Briefcase()
    {
        var body = Shape.RoundRect(52, 94, 204, 192, 20);
        var handle = Shape.RoundRect(96, 62, 160, 106, 16).Minus(Shape.RoundRect(110, 76, 146, 110, 6));
        var seam = Shape.Rect(40, 132, 216, 140);
        var claspGap = Shape.RoundRect(108, 116, 148, 156, 10);
        var clasp = Shape.RoundRect(116, 124, 140, 148, 5);
        return Shape.Union(body.Minus(Shape.Union(seam, claspGap)), handle, clasp);
    }

    /// <summary>A basketball: sports and games.</summary>
    public static Shape Ball()
    {
        const double CX = 128;
        const double CY = 126;
        var ball = Shape.Circle(CX, CY, 68);
        var seams = Shape.Union(
            Shape.Rect(CX - 5, CY - 80, CX + 5, CY + 80),
            Shape.Rect(CX - 80, CY - 5, CX + 80, CY + 5),
            Shape.Ring(CX - 92, CY, 76, 66),
            Shape.Ring(CX + 92, CY, 76, 66));
        return ball.Minus(seams);
    }

    /// <summary>A film clapperboard: films and stories.</summary>
    public static Shape Clapper()
    {
        var board = Shape.RoundRect(58, 114, 198, 196, 14);
        var boardStripes = Stripes(58, 120, 198, 142, 14);
        var boardBand = Shape.Rect(58, 146, 198, 152);
        var bar = Shape.RoundRect(58, 84, 198, 108, 6).Minus(Stripes(58, 84, 198, 108, 14));
        var hingedBar = bar.Rotate(-16, 64, 108);
        return Shape.Union(board.Minus(Shape.Union(boardStripes, boardBand)), hingedBar);
    }

    /// <summary>A sun peeking out behind a cloud: nature and weather.</summary>
    public static Shape SunAndCloud()
    {
        const double SX = 156;
        const double SY = 92;
        var sun = new List<Shape> { Shape.Circle(SX, SY, 30) };
        for (int i = 0; i < 8; i++)
        {
            double a = i * 45 * Math.PI / 180;
            sun.Add(Shape.Capsule(SX + (42 * Math.Cos(a)), SY + (42 * Math.Sin(a)), SX + (56 * Math.Cos(a)), SY + (56 * Math.Sin(a)), 6));
        }
        Shape Cloud(double grow) => Shape.Union(
            Shape.Circle(96, 150, 30 + grow),
            Shape.Circle(134, 134, 38 + grow),
            Shape.Circle(170, 160, 26 + grow),
            Shape.RoundRect(56 - grow, 150 - grow, 196 + grow, 190 + grow, 20 + grow));
        return Shape.Union(Shape.Union([.. sun]).Minus(Cloud(10)), Cloud(0));
    }

    /// <summary>A graduation cap with tassel: school and science.</summary>
    public static Shape GraduationCap()
    {
        var board = Shape.Polygon((128, 62), (218, 104), (128, 146), (38, 104));
        var cap = Shape.Union(Shape.Rect(78, 112, 178, 156), Shape.Ellipse(128, 156, 50, 22)).Minus(board.Offset(0, 10));
        var tassel = Shape.Union(Shape.Capsule(200, 106, 200, 150, 5), Shape.RoundRect(192, 148, 208, 180, 5));
        return Shape.Union(board, cap, tassel).Offset(0, 4);
    }

    /// <summary>A balloon with a curly string and confetti: parties and celebrations.</summary>
    public static Shape Balloon()
    {
        const double CX = 118;
        const double CY = 100;
        var balloon = Shape.Union(Shape.Ellipse(CX, CY, 48, 56), Shape.Polygon((CX, CY + 50), (CX - 12, CY + 70), (CX + 12, CY + 70)));
        var shine = Shape.Arc(CX, CY, 34, 6, 195, 55);
        // A gently waving string made of short round-ended pieces along a sine curve.
        var ribbon = new List<Shape>();
        const int PIECES = 14;
        for (int i = 0; i < PIECES; i++)
        {
            double y0 = CY + 70 + (i * 4.4);
            double y1 = y0 + 4.4;
            ribbon.Add(Shape.Capsule(CX + (9 * Math.Sin((y0 - CY - 70) / 10)), y0, CX + (9 * Math.Sin((y1 - CY - 70) / 10)), y1, 4.5));
        }
        var confetti = Shape.Union(
            Shape.Circle(186, 70, 9),
            Shape.RoundRect(174, 118, 200, 132, 4).Rotate(30, 187, 125),
            Shape.Star(190, 172, 14, Shape.FivePointInner(14), 5, -90),
            Shape.Circle(56, 168, 7));
        return Shape.Union(balloon.Minus(shine), Shape.Union([.. ribbon]), confetti);
    }

    /// <summary>A triangular arrow head whose tip is <paramref name="length"/> beyond (x, y) in the given direction.</summary>
    private static Shape ArrowHead(double x, double y, double directionDeg, double length, double halfWidth)
    {
        double a = directionDeg * Math.PI / 180;
        double dx = Math.Cos(a);
        double dy = Math.Sin(a);
        double back = length * 0.25;
        return Shape.Polygon(
            (x + (dx * length), y + (dy * length)),
            (x - (dx * back) - (dy * halfWidth), y - (dy * back) + (dx * halfWidth)),
            (x - (dx * back) + (dy * halfWidth), y - (dy * back) - (dx * halfWidth)));
    }

    /// <summary>Slanted stripes across a band, cut from clapperboards.</summary>
    private static Shape Stripes(double left, double top, double right, double bottom, double width)
    {
        var parts = new List<Shape>();
        double slant = (bottom - top) * 0.6;
        for (double x = left + 8; x < right + slant; x += width * 2.4)
        {
            parts.Add(Shape.Polygon((x + slant, top), (x + slant + width, top), (x + width, bottom), (x, bottom)));
        }
        return Shape.Union([.. parts]).Intersect(Shape.Rect(left, top, right, bottom));
    }
}
