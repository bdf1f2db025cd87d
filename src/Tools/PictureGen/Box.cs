/*
 * Immutable bounds arithmetic in which y grows downwards, so Top is the smaller value; Canvas.Fill
 * intersects a shape's box with the picture to decide which pixels to sample.
 */
namespace PictureGen;

/// <summary>An axis-aligned rectangle in picture coordinates, used to limit the pixels a shape can touch.</summary>
public readonly record struct Box(double Left, double Top, double Right, double Bottom)
{
    public static readonly Box Empty = new(0, 0, 0, 0);

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public Box Union(Box other)
    {
        // Skipping empty boxes keeps the (0, 0) corner of Empty from stretching the result to the
        // origin.
        if (IsEmpty)
        {
            return other;
        }
        if (other.IsEmpty)
        {
            return this;
        }
        return new Box(
            Math.Min(Left, other.Left), Math.Min(Top, other.Top),
            Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
    }

    public Box Intersect(Box other)
    {
        var box = new Box(
            Math.Max(Left, other.Left), Math.Max(Top, other.Top),
            Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
        // Disjoint boxes give crossed edges, such as Left 20 and Right 10, which collapse to
        // Empty.
        return box.IsEmpty ? Empty : box;
    }

    public Box Offset(double dx, double dy) => new(Left + dx, Top + dy, Right + dx, Bottom + dy);

    public Box Inflate(double d) => new(Left - d, Top - d, Right + d, Bottom + d);
}
