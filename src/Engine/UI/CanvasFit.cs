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
    /// Scales <paramref name="reference"/> into <paramref name="screen"/> by its width-or-height
    /// <paramref name="match"/>: 0 scales by the width, 1 by the height, values between blend the
    /// two on a logarithmic scale. The scaled canvas is centred; what it does not fill is bars.
    /// </summary>
    public static CanvasFit Compute(Vector2 reference, Vector2 screen, float match)
    {
        match = float.IsNaN(match) ? 0 : Math.Clamp(match, 0, 1);
        var byWidth = reference.X > 0 ? screen.X / reference.X : 0;
        var byHeight = reference.Y > 0 ? screen.Y / reference.Y : 0;
        var scale = match switch
        {
            0 => byWidth,
            1 => byHeight,
            _ when byWidth > 0 && byHeight > 0 => MathF.Exp(float.Lerp(MathF.Log(byWidth), MathF.Log(byHeight), match)),
            _ => 0,
        };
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
