/*
 * Answers whether a point lies in a filled region by pairing a test delegate with a bounding box.
 * The factory methods build such pairs from closures, and the combining and moving methods wrap
 * existing shapes in new closures, so a composite is a tree walked for each point asked about. The
 * box is part of the answer, not just a shortcut: Rect's delegate accepts everything and leaves
 * the limiting to its box. A new method must therefore supply a box that covers its whole region,
 * and go through Contains wherever the new box does not already limit an inner shape.
 */
namespace PictureGen;

/// <summary>
/// A filled region of the picture plane: an inside test plus a bounding box. Shapes combine by
/// union, difference and intersection and move by offset, rotation and scale. Angles are in
/// degrees, clockwise on screen (y grows downwards).
/// </summary>
public sealed class Shape
{
    private readonly Func<double, double, bool> _contains;

    public Shape(Func<double, double, bool> contains, Box bounds)
    {
        _contains = contains;
        Bounds = bounds;
    }

    public Box Bounds { get; }

    /// <summary>
    /// The cheap box test comes first and its edges count as inside. Parts of a region outside
    /// Bounds are cut off, whatever the delegate says.
    /// </summary>
    public bool Contains(double x, double y) =>
        x >= Bounds.Left && x <= Bounds.Right && y >= Bounds.Top && y <= Bounds.Bottom && _contains(x, y);

    public static Shape Rect(double left, double top, double right, double bottom) =>
        new((_, _) => true, new Box(left, top, right, bottom));

    public static Shape RoundRect(double left, double top, double right, double bottom, double radius)
    {
        // The radius is capped at half the shorter side, so a 100 by 40 box asked for radius 30
        // gets 20. Without the cap the clamps below could get a minimum above their maximum, and
        // Math.Clamp throws on that.
        double r = Math.Min(radius, Math.Min(right - left, bottom - top) / 2);
        return new Shape((x, y) =>
        {
            // (cx, cy) is the nearest point of the box shrunk by r. Along the straight sides one
            // difference is zero, so the distance test rounds only the corners.
            double cx = Math.Clamp(x, left + r, right - r);
            double cy = Math.Clamp(y, top + r, bottom - r);
            double dx = x - cx;
            double dy = y - cy;
            return (dx * dx) + (dy * dy) <= r * r;
        }, new Box(left, top, right, bottom));
    }

    public static Shape Circle(double cx, double cy, double r) => Ellipse(cx, cy, r, r);

    public static Shape Ellipse(double cx, double cy, double rx, double ry) =>
        new((x, y) =>
        {
            double dx = (x - cx) / rx;
            double dy = (y - cy) / ry;
            return (dx * dx) + (dy * dy) <= 1;
        }, new Box(cx - rx, cy - ry, cx + rx, cy + ry));

    public static Shape Ring(double cx, double cy, double outer, double inner) =>
        Circle(cx, cy, outer).Minus(Circle(cx, cy, inner));

    /// <summary>A polygon filled by the even-odd rule.</summary>
    public static Shape Polygon(params (double X, double Y)[] points)
    {
        // The closure keeps its own copy, so later changes to the caller's array cannot make the
        // outline disagree with the box.
        var pts = points.ToArray();
        var box = new Box(pts.Min(p => p.X), pts.Min(p => p.Y), pts.Max(p => p.X), pts.Max(p => p.Y));
        return new Shape((x, y) =>
        {
            bool inside = false;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                var (xi, yi) = pts[i];
                var (xj, yj) = pts[j];
                // Counts edges crossed by a ray running right from the point. Comparing with > on
                // both ends counts a shared vertex once, and skips horizontal edges, which would
                // otherwise divide by zero.
                if ((yi > y) != (yj > y) && x < ((xj - xi) * (y - yi) / (yj - yi)) + xi)
                {
                    inside = !inside;
                }
            }
            return inside;
        }, box);
    }

    /// <summary>A thick line with round ends.</summary>
    public static Shape Capsule(double x1, double y1, double x2, double y2, double halfWidth)
    {
        double vx = x2 - x1;
        double vy = y2 - y1;
        double len2 = (vx * vx) + (vy * vy);
        var box = new Box(Math.Min(x1, x2), Math.Min(y1, y2), Math.Max(x1, x2), Math.Max(y1, y2)).Inflate(halfWidth);
        return new Shape((x, y) =>
        {
            // t is the position along the segment nearest to the point, from 0 to 1; clamping it
            // makes the round ends. When both ends coincide, t stays 0 and the shape is a circle.
            double t = len2 == 0 ? 0 : Math.Clamp((((x - x1) * vx) + ((y - y1) * vy)) / len2, 0, 1);
            double dx = x - (x1 + (t * vx));
            double dy = y - (y1 + (t * vy));
            return (dx * dx) + (dy * dy) <= halfWidth * halfWidth;
        }, box);
    }

    /// <summary>A thick line with square ends that stop at the end points.</summary>
    public static Shape Band(double x1, double y1, double x2, double y2, double halfWidth)
    {
        double len = Math.Sqrt(((x2 - x1) * (x2 - x1)) + ((y2 - y1) * (y2 - y1)));
        // (nx, ny) is perpendicular to the line and halfWidth long. From (0, 0) to (10, 0) with
        // halfWidth 2 it is (0, 2), giving corners at y 2 and y -2.
        double nx = -(y2 - y1) / len * halfWidth;
        double ny = (x2 - x1) / len * halfWidth;
        return Polygon((x1 + nx, y1 + ny), (x2 + nx, y2 + ny), (x2 - nx, y2 - ny), (x1 - nx, y1 - ny));
    }

    /// <summary>A stroke along a circle from <paramref name="startDeg"/> through <paramref name="sweepDeg"/>, with flat ends.</summary>
    public static Shape Arc(double cx, double cy, double radius, double halfWidth, double startDeg, double sweepDeg)
    {
        double start = Normalize(startDeg);
        double sweep = Math.Abs(sweepDeg);
        if (sweepDeg < 0)
        {
            // A negative sweep becomes a positive one from its other end: start 90 with sweep -30
            // covers 60 to 90.
            start = Normalize(startDeg + sweepDeg);
        }
        var ring = Ring(cx, cy, radius + halfWidth, Math.Max(0, radius - halfWidth));
        return new Shape((x, y) =>
        {
            double a = Normalize(Math.Atan2(y - cy, x - cx) * 180 / Math.PI);
            // Measuring from the start handles arcs that cross 0 degrees: with start 350 and sweep
            // 20, a point at 5 gives -345, normalised to 15, and is inside.
            double rel = Normalize(a - start);
            return rel <= sweep && ring.Contains(x, y);
        }, ring.Bounds);
    }

    /// <summary>A star with <paramref name="points"/> tips; rotation -90 puts a tip straight up.</summary>
    public static Shape Star(double cx, double cy, double outer, double inner, int points, double rotationDeg)
    {
        var pts = new (double X, double Y)[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            double r = i % 2 == 0 ? outer : inner;
            // Tips and notches alternate at half the tip spacing, so five points make ten vertices
            // 36 degrees apart.
            double a = (rotationDeg + (i * 180.0 / points)) * Math.PI / 180;
            pts[i] = (cx + (r * Math.Cos(a)), cy + (r * Math.Sin(a)));
        }
        return Polygon(pts);
    }

    /// <summary>The inner radius that makes a regular five-pointed star with straight edges.</summary>
    public static double FivePointInner(double outer) =>
        outer * Math.Sin(18 * Math.PI / 180) / Math.Sin(126 * Math.PI / 180);

    public static Shape Union(params Shape[] shapes)
    {
        var parts = shapes.ToArray();
        var box = parts.Aggregate(Box.Empty, (b, s) => b.Union(s.Bounds));
        return new Shape((x, y) =>
        {
            foreach (var s in parts)
            {
                if (s.Contains(x, y))
                {
                    return true;
                }
            }
            return false;
        }, box);
    }

    /// <summary>
    /// Calling _contains directly is enough here because the result keeps the same Bounds. The
    /// other shape needs its full Contains, or subtracting a Rect would remove everything.
    /// </summary>
    public Shape Minus(Shape other) => new((x, y) => _contains(x, y) && !other.Contains(x, y), Bounds);

    public Shape Intersect(Shape other) => new((x, y) => _contains(x, y) && other.Contains(x, y), Bounds.Intersect(other.Bounds));

    public Shape Offset(double dx, double dy) => new((x, y) => _contains(x - dx, y - dy), Bounds.Offset(dx, dy));

    /// <summary>Rotates the shape about (cx, cy).</summary>
    public Shape Rotate(double degrees, double cx, double cy)
    {
        double a = degrees * Math.PI / 180;
        double cos = Math.Cos(a);
        double sin = Math.Sin(a);
        var corners = new[]
        {
            (Bounds.Left, Bounds.Top), (Bounds.Right, Bounds.Top),
            (Bounds.Left, Bounds.Bottom), (Bounds.Right, Bounds.Bottom),
        }.Select(p => (X: cx + ((p.Item1 - cx) * cos) - ((p.Item2 - cy) * sin), Y: cy + ((p.Item1 - cx) * sin) + ((p.Item2 - cy) * cos))).ToArray();
        // The box around the four turned corners covers the rotated shape but is usually larger
        // than it.
        var box = new Box(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
        var source = this;
        return new Shape((x, y) =>
        {
            double dx = x - cx;
            double dy = y - cy;
            // Turns the point back by the same angle and asks the unrotated shape. It must use
            // Contains rather than _contains: the new box is larger than the old one, so a rotated
            // Rect would otherwise fill all of it.
            return source.Contains(cx + (dx * cos) + (dy * sin), cy - (dx * sin) + (dy * cos));
        }, box);
    }

    /// <summary>Scales the shape about (cx, cy).</summary>
    public Shape Scale(double factor, double cx, double cy)
    {
        var source = this;
        var box = new Box(
            cx + ((Bounds.Left - cx) * factor), cy + ((Bounds.Top - cy) * factor),
            cx + ((Bounds.Right - cx) * factor), cy + ((Bounds.Bottom - cy) * factor));
        // Undoes the scaling on the point before asking the source. The factor must be positive,
        // since a negative one would swap the sides of the box.
        return new Shape((x, y) => source.Contains(cx + ((x - cx) / factor), cy + ((y - cy) / factor)), box);
    }

    private static double Normalize(double degrees)
    {
        double d = degrees % 360;
        // The remainder keeps the sign of its left operand in C#, so -90 needs 360 added to become
        // 270.
        return d < 0 ? d + 360 : d;
    }
}
