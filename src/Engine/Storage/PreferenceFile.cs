using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The file form of a preference store: one JSON object with a section per value type,
/// each mapping keys to values, keys sorted, so the file reads well and diffs well:
/// <c>{"ints":{"OPEN_COUNT":3},"floats":{"volume":0.5},"strings":{"name":"Ada"}}</c>.
/// Sections this version does not know are ignored when read. Reading salvages what it can: a
/// value of the wrong type, or a section that is not an object, costs only itself and is named
/// in the problems; only bytes that are not a JSON object at all make the whole file unreadable.
/// </summary>
internal static class PreferenceFile
{
    private const string INTS = "ints";
    private const string FLOATS = "floats";
    private const string STRINGS = "strings";

    private static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyList<KeyValuePair<string, object>> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, _writerOptions))
        {
            writer.WriteStartObject();
            WriteSection<int>(writer, INTS, values, (w, v) => w.WriteNumberValue(v));
            WriteSection<float>(writer, FLOATS, values, JsonFloatFormat.Write);
            WriteSection<string>(writer, STRINGS, values, (w, v) => w.WriteRawValue(PlainStringConverter.Quote(v), skipInputValidation: true));
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>Reads a store's bytes: the values that are whole, and a line for each one that is not.</summary>
    /// <exception cref="JsonFormatException">The bytes are not a JSON object.</exception>
    public static IReadOnlyList<KeyValuePair<string, object>> Read(ReadOnlyMemory<byte> bytes, out IReadOnlyList<string> problems)
    {
        var found = new List<string>();
        problems = found;
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.Span.StartsWith(bom))
        {
            bytes = bytes[bom.Length..];
        }

        var values = new List<KeyValuePair<string, object>>();
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            Expect(root.ValueKind == JsonValueKind.Object, "the file is not a JSON object");
            foreach (var section in root.EnumerateObject())
            {
                if (section.Name is not (INTS or FLOATS or STRINGS))
                {
                    continue;
                }

                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    found.Add($"\"{section.Name}\" is not an object");
                    continue;
                }

                foreach (var entry in section.Value.EnumerateObject())
                {
                    if (ReadValue(section.Name, entry.Value) is { } value)
                    {
                        values.Add(new(entry.Name, value));
                    }
                    else
                    {
                        found.Add($"\"{section.Name}\" holds a value of the wrong type under \"{entry.Name}\"");
                    }
                }
            }
        }
        catch (JsonException e)
        {
            throw new JsonFormatException($"not JSON: {e.Message}", e);
        }

        return values;
    }

    private static object? ReadValue(string section, JsonElement value) =>
        section switch
        {
            INTS when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) => number,
            FLOATS when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) => number,
            FLOATS when value.ValueKind == JsonValueKind.String && JsonFloatFormat.TryParseNamed(value.GetString(), out var named) => (float)named,
            STRINGS when value.ValueKind == JsonValueKind.String => value.GetString(),
            _ => null,
        };

    private static void WriteSection<T>(Utf8JsonWriter writer, string name, IReadOnlyList<KeyValuePair<string, object>> values, Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value is T typed)
            {
                writer.WritePropertyName(key);
                write(writer, typed);
            }
        }

        writer.WriteEndObject();
    }

    private static void Expect(bool condition, string problem)
    {
        if (!condition)
        {
            throw new JsonFormatException(problem);
        }
    }
}
