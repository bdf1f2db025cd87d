using System.Text;
using System.Text.Json;

namespace Quendale.Tests;

/// <summary>
/// A strict JSON-lines reader, as an outside tool would read an event log: UTF-8 with no
/// byte-order mark, every line one JSON object ended by a line feed, no blank lines, no
/// comments or trailing commas. Throws <see cref="FormatException"/> naming the first fault.
/// </summary>
public static class JsonLines
{
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static IReadOnlyList<JsonElement> Read(byte[] bytes)
    {
        if (bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }))
        {
            throw new FormatException("The file starts with a byte-order mark.");
        }

        string text;
        try
        {
            text = _strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new FormatException("The file is not UTF-8: " + e.Message);
        }

        if (text.Length > 0 && !text.EndsWith('\n'))
        {
            throw new FormatException("The last line has no line feed.");
        }

        var lines = text.Length == 0 ? [] : text[..^1].Split('\n');
        var objects = new List<JsonElement>();
        for (var i = 0; i < lines.Length; i++)
        {
            try
            {
                using var document = JsonDocument.Parse(lines[i]);
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                {
                    throw new FormatException($"Line {i + 1} is not a JSON object.");
                }

                objects.Add(document.RootElement.Clone());
            }
            catch (JsonException e)
            {
                throw new FormatException($"Line {i + 1} is not JSON: {e.Message}");
            }
        }

        return objects;
    }
}
