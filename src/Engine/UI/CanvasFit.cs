using RectangleF = System.Drawing.RectangleF;
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// How the reference canvas sits in the window: scaled to fit the width or the height, whichever
/// keeps it whole, and centred, with bars on the other axis. Canvas space has y up and its origin
/// at the canvas centre; screen space is in window pixels with y down from the top-left corner.
/// </summary>
public readonly record struct CanvasFit(Vector2 Reference, Vector2 Screen, float Match, float Scale, Vector2 Offset)
{
    /// <summary>
    /// Fits <paramref name="reference"/> into <paramref name="screen"/>: a screen wider than the
    /// reference's shape matches the height (1), any other matches the width (0).
    /// </summary>
    public static CanvasFit Compute(Vector2 reference, Vector2 screen)
    {
        var screenRatio = screen.Y > 0 ? screen.X / screen.Y : 0;
        var referenceRatio = reference.X / reference.Y;
        var match = screenRatio > referenceRatio ? 1f : 0f;
        var scale = match == 0 ? screen.X / reference.X : screen.Y / reference.Y;
        var offset = (screen - reference * scale) / 2;
        return new CanvasFit(reference, screen, match, scale, offset);
    }

    /// <summary>The canvas area in screen pixels.</summary>
    public RectangleF ScreenArea => new(Offset.X, Offset.Y, Reference.X * Scale, Reference.Y * Scale);

    /// <summary>Canvas → screen as a matrix (row vectors: <c>Vector2.Transform(p, matrix)</c>).</summary>
    public Matrix3x2 Matrix => new(Scale, 0, 0, -Scale, Offset.X + Reference.X / 2 * Scale, Offset.Y + Reference.Y / 2 * Scale);

    public Vector2 ToScreen(Vector2 canvas) => Vector2.Transform(canvas, Matrix);

    public Vector2 ToCanvas(Vector2 screen) =>
        Scale == 0 ? Vector2.Zero : new((screen.X - Offset.X) / Scale - Reference.X / 2, Reference.Y / 2 - (screen.Y - Offset.Y) / Scale);
}
