/*
 * Holds an immutable colour, and derives new ones by parsing hex text, replacing the alpha or
 * blending linearly towards another colour.
 */
namespace PictureGen;

/// <summary>A straight (not premultiplied) colour with channels in 0..1.</summary>
public readonly record struct Rgba(double R, double G, double B, double A = 1.0)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    /// <summary>Parses "#rrggbb".</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6)
        {
            throw new ArgumentException($"colour '{hex}' is not #rrggbb", nameof(hex));
        }
        // For "#ff8000", v is 0xff8000: the shifts pick out 255, 128 and 0, giving R 1, G about
        // 0.502 and B 0, with alpha left at 1.
        int v = Convert.ToInt32(s, 16);
        return new Rgba(((v >> 16) & 0xff) / 255.0, ((v >> 8) & 0xff) / 255.0, (v & 0xff) / 255.0);
    }

    public Rgba WithAlpha(double a) => this with { A = a };

    /// <summary>Mixes towards <paramref name="other"/> by t (0 = this, 1 = other).</summary>
    public Rgba Mix(Rgba other, double t) => new(
        R + ((other.R - R) * t),
        G + ((other.G - G) * t),
        B + ((other.B - B) * t),
        A + ((other.A - A) * t));

    public Rgba Lighter(double t) => Mix(White, t);

    /// <summary>
    /// Black takes on this colour's alpha first, so the blend darkens the channels and leaves the
    /// opacity unchanged.
    /// </summary>
    public Rgba Darker(double t) => Mix(Black.WithAlpha(A), t);
}
