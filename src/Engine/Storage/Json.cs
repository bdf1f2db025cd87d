using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Storage;

/// <summary>
/// Plain records to and from compact JSON, the way the game stores them: every public instance
/// field that can be set (no properties), keyed by its name, in declaration order with base
/// class fields first. Enums are integers; floats and doubles always carry a decimal point
/// ("2.0") and read back to the same value; numbers use the invariant culture both ways.
/// A null string, list or nested record is written as null. Only quotes, backslashes and control characters
/// are escaped. Reading keeps the initial value (constructor and field initialisers) of every
/// field whose key is missing and ignores keys that match no field.
/// Thread-safe.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new SingleConverter(), new DoubleConverter(), new PlainStringConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RecordContract.Apply } },
    };

    /// <summary>The record as compact JSON; a null record gives the empty text.</summary>
    /// <exception cref="ArgumentException">The value is not a record (a number, a string, a list).</exception>
    public static string ToJson(object? record)
    {
        if (record == null)
        {
            return "";
        }

        return JsonSerializer.Serialize(record, RecordInfo(record.GetType(), nameof(record)));
    }

    /// <summary>
    /// Reads a record of type <typeparamref name="T"/>. An empty text, a null text or the JSON
    /// literal null give no record (the default of <typeparamref name="T"/>).
    /// </summary>
    /// <exception cref="JsonFormatException">The text is not JSON, not an object, or a value has the wrong type.</exception>
    public static T? FromJson<T>(string? text) => FromJson(text, typeof(T)) is T record ? record : default;

    /// <inheritdoc cref="FromJson{T}(string?)"/>
    public static object? FromJson(string? text, Type type)
    {
        var info = RecordInfo(type, nameof(type));
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize(text, info);
        }
        catch (JsonException e)
        {
            throw Malformed(type, e);
        }
    }

    /// <summary>
    /// Reads the text into an existing record: fields whose key is present are replaced, every
    /// other field keeps its value. An empty or null text changes nothing.
    /// </summary>
    /// <exception cref="JsonFormatException">The text is not JSON, not an object, or a value has the wrong type.</exception>
    public static void FromJsonOverwrite(string? text, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var type = record.GetType();
        var info = RecordInfo(type, nameof(record));
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Null)
            {
                return;
            }

            if (root.ValueKind != JsonValueKind.Object)
            {
                throw NotAnObject(type, root.ValueKind);
            }

            // Read every value first, so a bad value leaves the record untouched.
            var values = new List<(JsonPropertyInfo Field, object? Value)>();
            foreach (var field in info.Properties)
            {
                if (root.TryGetProperty(field.Name, out var element))
                {
                    values.Add((field, element.Deserialize(field.PropertyType, _options)));
                }
            }

            foreach (var (field, value) in values)
            {
                ((System.Reflection.FieldInfo)field.AttributeProvider!).SetValue(record, value);
            }
        }
        catch (JsonException e)
        {
            throw Malformed(type, e);
        }
    }

    private static JsonTypeInfo RecordInfo(Type type, string parameter)
    {
        var info = _options.GetTypeInfo(type);
        return info.Kind == JsonTypeInfoKind.Object
            ? info
            : throw new ArgumentException($"{type.Name} is not a record: Json reads and writes classes and structs with public fields.", parameter);
    }

    private static JsonFormatException NotAnObject(Type type, JsonValueKind kind) =>
        new($"The text is not a JSON object for {type.Name}: it holds {kind.ToString().ToLowerInvariant()}.");

    private static JsonFormatException Malformed(Type type, JsonException inner) =>
        new($"The text is not a JSON {type.Name}: {inner.Message}", inner);
}
