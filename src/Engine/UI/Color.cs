/*
 * Holds a colour as four floats and converts it to and from text and packed bytes. Text that
 * starts with '#' goes to the hex parser, other text to a case-insensitive name table that also
 * supplies a few of the ready-made colours. Channel arithmetic is not clamped; values are limited
 * to 0 to 1 only when packed into bytes, and hex output is built from those bytes.
 */
using System.Globalization;

namespace Engine.UI;

/// <summary>A colour with straight (not premultiplied) alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    private static readonly Dictionary<string, Color> _named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = new(1, 1, 1),
        ["black"] = new(0, 0, 0),
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 0.92f, 0.016f),
        ["orange"] = new(1, 0.5f, 0),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
        ["cyan"] = new(0, 1, 1),
        ["magenta"] = new(1, 0, 1),
        ["pink"] = new(1, 0.75f, 0.8f),
        ["brown"] = new(0.65f, 0.16f, 0.16f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["lightblue"] = new(0.68f, 0.85f, 0.9f),
    };

    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => _named["yellow"];

    public static Color Orange => _named["orange"];

    public static Color Grey => _named["grey"];

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping t keeps the result between a and b, so an overshooting easing value stops at
        // the end colour.
        t = Math.Clamp(t, 0, 1);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>"#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" (the '#' is optional); throws on anything else.</summary>
    public static Color FromHex(string hex) =>
        TryParseHex(hex, out var color) ? color : throw new FormatException($"'{hex}' is not a hex colour.");

    /// <summary>A hex colour or one of the named colours rich text accepts (red, yellow, white, ...).</summary>
    public static bool TryParse(string text, out Color color)
    {
        // Hex needs its '#' here: "FF0000" is looked up as a name and fails, though TryParseHex
        // accepts it.
        if (text.StartsWith('#'))
        {
            return TryParseHex(text, out color);
        }

        return _named.TryGetValue(text, out color);
    }

    public static bool TryParseHex(string hex, out Color color)
    {
        color = default;
        var digits = hex.StartsWith('#') ? hex.AsSpan(1) : hex.AsSpan();
        // Eight digits exactly fill a uint, so the length check also rules out overflow; the hex
        // style rejects signs, spaces and "0x".
        if (digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (digits.Length <= 4)
        {
            var n = digits.Length;
            // Digit i counts from the left. Dividing by 15 equals doubling the digit: in "F80" the
            // 8 gives 8/15, the same as 0x88/255.
            float Nibble(int i) => ((value >> ((n - 1 - i) * 4)) & 0xF) / 15f;
            color = new Color(Nibble(0), Nibble(1), Nibble(2), n == 4 ? Nibble(3) : 1f);
            return true;
        }

        if (digits.Length == 6)
        {
            // Appends an opaque alpha so both long forms unpack alike: FF8000 becomes FF8000FF.
            value = (value << 8) | 0xFF;
        }

        color = new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        return true;
    }

    /// <summary>The colour as bytes, clamped: red in the lowest byte (RGBA in memory order).</summary>
    public uint ToRgba32()
    {
        // Clamping comes before the cast so that no channel spills into its neighbour's bits.
        static uint Byte(float v) => (uint)MathF.Round(Math.Clamp(v, 0, 1) * 255f);
        return Byte(R) | (Byte(G) << 8) | (Byte(B) << 16) | (Byte(A) << 24);
    }

    /// <summary>
    /// Red sits in the lowest byte, so bytes are read upwards to write #RRGGBBAA, alpha included
    /// even when opaque.
    /// </summary>
    public string ToHex() => string.Create(CultureInfo.InvariantCulture, $"#{ToRgba32() & 0xFF:X2}{(ToRgba32() >> 8) & 0xFF:X2}{(ToRgba32() >> 16) & 0xFF:X2}{ToRgba32() >> 24:X2}");
}
