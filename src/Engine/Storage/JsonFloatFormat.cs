using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Floating-point numbers as stored text: the shortest text that reads back to the same value,
/// always with a decimal point ("2.0", "0.5"), in plain notation for ordinary magnitudes and
/// "d.dE±x" only for very large or very small ones. Invariant culture both ways.
/// NaN and the infinities, which JSON cannot hold as numbers, are the strings "NaN",
/// "Infinity" and "-Infinity".
/// </summary>
internal static class JsonFloatFormat
{
    // Plain notation while the decimal point sits within this many places of the first digit,
    // as script engines print numbers: 1e-7 and 1e21 switch to an exponent.
    private const int MIN_PLAIN_EXPONENT = -6;
    private const int MAX_PLAIN_EXPONENT = 20;

    public static string Format(float value) =>
        float.IsFinite(value) ? Normalise(value.ToString("R", CultureInfo.InvariantCulture)) : NamedLiteral(value);

    public static string Format(double value) =>
        double.IsFinite(value) ? Normalise(value.ToString("R", CultureInfo.InvariantCulture)) : NamedLiteral(value);

    public static void Write(Utf8JsonWriter writer, float value) => Write(writer, Format(value), float.IsFinite(value));

    public static void Write(Utf8JsonWriter writer, double value) => Write(writer, Format(value), double.IsFinite(value));

    /// <summary>Reads a named literal written by <see cref="Format(double)"/>.</summary>
    public static bool TryParseNamed(string? text, out double value)
    {
        value = text switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => 0,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }

    private static void Write(Utf8JsonWriter writer, string text, bool finite)
    {
        if (finite)
        {
            writer.WriteRawValue(text, skipInputValidation: true);
        }
        else
        {
            writer.WriteStringValue(text);
        }
    }

    private static string NamedLiteral(double value) =>
        double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    /// <summary>Rewrites a round-trip text ("2", "1E-05", "1.5E+20") in the stored form.</summary>
    private static string Normalise(string shortest)
    {
        var negative = shortest.StartsWith('-');
        var body = negative ? shortest[1..] : shortest;
        var exponentAt = body.IndexOfAny(['E', 'e']);
        var exponent = exponentAt < 0 ? 0 : int.Parse(body[(exponentAt + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var mantissa = exponentAt < 0 ? body : body[..exponentAt];

        var point = mantissa.IndexOf('.');
        var digits = point < 0 ? mantissa : mantissa.Remove(point, 1);
        var pointPosition = (point < 0 ? mantissa.Length : point) + exponent;

        // Leading zeros ("0.001") move the point left; an all-zero value keeps one digit.
        var leadingZeros = 0;
        while (leadingZeros < digits.Length - 1 && digits[leadingZeros] == '0')
        {
            leadingZeros++;
        }

        digits = digits[leadingZeros..];
        pointPosition -= leadingZeros;
        digits = digits.Length > 1 ? digits.TrimEnd('0') : digits;
        if (digits.Length == 0)
        {
            digits = "0";
        }

        var sign = negative ? "-" : "";
        var decimalExponent = pointPosition - 1;
        if (digits == "0")
        {
            return sign + "0.0";
        }

        if (decimalExponent < MIN_PLAIN_EXPONENT || decimalExponent > MAX_PLAIN_EXPONENT)
        {
            var fraction = digits.Length > 1 ? digits[1..] : "0";
            var exponentSign = decimalExponent < 0 ? "-" : "+";
            return $"{sign}{digits[0]}.{fraction}E{exponentSign}{Math.Abs(decimalExponent).ToString(CultureInfo.InvariantCulture)}";
        }

        if (pointPosition <= 0)
        {
            return sign + "0." + new string('0', -pointPosition) + digits;
        }

        if (pointPosition >= digits.Length)
        {
            return sign + digits + new string('0', pointPosition - digits.Length) + ".0";
        }

        return sign + digits[..pointPosition] + "." + digits[pointPosition..];
    }
}
