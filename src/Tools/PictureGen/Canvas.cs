/*
 * Holds one picture and composites onto it in call order, so later shapes cover earlier ones. Fill
 * turns a shape into per-pixel coverage, Draw averages blocks of another canvas, and both end in
 * BlendPremultiplied, which writes the pixels. ToRgba8 converts the result to straight alpha for
 * output.
 */
namespace PictureGen;

/// <summary>
/// An RGBA picture held as premultiplied floats. Shapes are filled with anti-aliased edges: each
/// pixel is sampled on a regular sub-pixel grid and covered in proportion to the samples inside.
/// </summary>
public sealed class Canvas
{
    /// <summary>
    /// Samples per pixel side, so coverage moves in steps of 1/16.
    /// </summary>
    private const int SUPERSAMPLE = 4;

    /// <summary>
    /// Four floats per pixel in R, G, B, A order, row by row from the top, with colour already
    /// multiplied by alpha. A new canvas is fully transparent.
    /// </summary>
    private readonly float[] _pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public void Fill(Shape shape, Rgba colour) => Fill(shape, (_, _) => colour);

    /// <summary>Fills a shape with a colour that may vary over the picture (evaluated at pixel centres).</summary>
    public void Fill(Shape shape, Func<double, double, Rgba> paint)
    {
        // Pixels outside Bounds are not sampled, so a shape whose bounds are too small gets cut
        // off.
        var box = shape.Bounds.Intersect(new Box(0, 0, Width, Height));
        if (box.IsEmpty)
        {
            return;
        }
        // Rounding outwards keeps pixels that the box only partly covers.
        int x0 = (int)Math.Floor(box.Left);
        int y0 = (int)Math.Floor(box.Top);
        int x1 = Math.Min(Width, (int)Math.Ceiling(box.Right));
        int y1 = Math.Min(Height, (int)Math.Ceiling(box.Bottom));
        const double STEP = 1.0 / SUPERSAMPLE;
        for (int py = y0; py < y1; py++)
        {
            for (int px = x0; px < x1; px++)
            {
                int hits = 0;
                for (int sy = 0; sy < SUPERSAMPLE; sy++)
                {
                    // Samples sit at the centres of the sub-cells: 0.125, 0.375, 0.625 and 0.875
                    // into the pixel.
                    double y = py + ((sy + 0.5) * STEP);
                    for (int sx = 0; sx < SUPERSAMPLE; sx++)
                    {
                        if (shape.Contains(px + ((sx + 0.5) * STEP), y))
                        {
                            hits++;
                        }
                    }
                }
                if (hits > 0)
                {
                    // The paint is evaluated once per touched pixel, and the hits scale its alpha:
                    // 8 hits of 16 give half coverage.
                    Blend(px, py, paint(px + 0.5, py + 0.5), hits / (double)(SUPERSAMPLE * SUPERSAMPLE));
                }
            }
        }
    }

    /// <summary>Draws another picture with its top-left corner at (left, top), shrunk by an integer factor.</summary>
    public void Draw(Canvas source, int left, int top, int shrink = 1)
    {
        // Integer division drops leftover columns and rows: a width of 257 with shrink 2 gives
        // 128. The factor must be at least 1.
        int w = source.Width / shrink;
        int h = source.Height / shrink;
        double area = shrink * shrink;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                double r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < shrink; sy++)
                {
                    for (int sx = 0; sx < shrink; sx++)
                    {
                        int i = (((y * shrink) + sy) * source.Width + (x * shrink) + sx) * 4;
                        r += source._pixels[i];
                        g += source._pixels[i + 1];
                        b += source._pixels[i + 2];
                        a += source._pixels[i + 3];
                    }
                }
                if (a > 0)
                {
                    // Averaging premultiplied values weights each colour by its alpha, so
                    // transparent pixels do not darken the edges.
                    BlendPremultiplied(left + x, top + y, r / area, g / area, b / area, a / area);
                }
            }
        }
    }

    /// <summary>The picture as 8-bit straight RGBA rows, top row first.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            float a = _pixels[(i * 4) + 3];
            for (int c = 0; c < 3; c++)
            {
                // Dividing by alpha undoes the premultiplication; fully transparent pixels become
                // black rather than dividing by zero.
                float v = a > 0 ? _pixels[(i * 4) + c] / a : 0;
                bytes[(i * 4) + c] = ToByte(v);
            }
            bytes[(i * 4) + 3] = ToByte(a);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)Math.Round(v * 255), 0, 255);

    private void Blend(int x, int y, Rgba colour, double coverage)
    {
        double a = colour.A * coverage;
        BlendPremultiplied(x, y, colour.R * a, colour.G * a, colour.B * a, a);
    }

    private void BlendPremultiplied(int x, int y, double r, double g, double b, double a)
    {
        // Pixels off the canvas are dropped, so Draw accepts a picture that hangs over an edge.
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        int i = ((y * Width) + x) * 4;
        // Source-over blending: the old pixel keeps the share the new one leaves uncovered, so
        // alpha 0.25 keeps 0.75 of it.
        double keep = 1 - a;
        _pixels[i] = (float)(r + (_pixels[i] * keep));
        _pixels[i + 1] = (float)(g + (_pixels[i + 1] * keep));
        _pixels[i + 2] = (float)(b + (_pixels[i + 2] * keep));
        _pixels[i + 3] = (float)(a + (_pixels[i + 3] * keep));
    }
}
