using System.Collections;
using System.Collections.Concurrent;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine.Platform;

namespace Engine.Storage;

/// <summary>
/// Plain records to and from compact JSON, the way the game stores them: every public instance
/// field that can be set (no properties), keyed by its name, in declaration order with base
/// class fields first. Enums are integers; floats and doubles always carry a decimal point
/// ("2.0") and read back to the same value; numbers use the invariant culture both ways.
/// A null string, list or nested record is written as null. Only quotes, backslashes and control characters
/// are escaped. Reading keeps the initial value (constructor and field initialisers) of every
/// field whose key is missing and ignores keys that match no field. A value of the wrong type
/// costs only its field: the field keeps its initial value and a warning names the record type
/// and the field; an unreadable entry of a list of records is left out the same way.
/// Contracts come from source-generated contexts that each assembly registers with
/// <see cref="Register"/>, so nothing here needs reflection. Thread-safe.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new SingleConverter(), new DoubleConverter(), new PlainStringConverter() },
        TypeInfoResolver = JsonContracts.Instance.WithAddedModifier(RecordContract.Apply),
    };

    private static readonly ConcurrentDictionary<Type, Dictionary<string, JsonPropertyInfo>> _fieldsByName = new();

    /// <summary>
    /// Every registered contract, as they are, for code with JSON options of its own
    /// (set it as the options' resolver and read through <see cref="Contract{T}"/>).
    /// </summary>
    public static IJsonTypeInfoResolver Contracts => JsonContracts.Instance;

    /// <summary>Adds an assembly's source-generated contracts; an assembly calls it once, as it loads.</summary>
    public static void Register(IJsonTypeInfoResolver resolver) => JsonContracts.Register(resolver);

    /// <summary>The contract of <typeparamref name="T"/> under <paramref name="options"/>, whose resolver must know the type.</summary>
    /// <exception cref="ArgumentException">No registered contract covers the type.</exception>
    public static JsonTypeInfo<T> Contract<T>(JsonSerializerOptions options) => (JsonTypeInfo<T>)TypeInfo(options, typeof(T), nameof(T));

    /// <summary>The record as compact JSON; a null record gives the empty text.</summary>
    /// <exception cref="ArgumentException">The value is not a record (a number, a string, a list), or its type has no contract.</exception>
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
    /// <exception cref="JsonFormatException">The text is not JSON, or not an object.</exception>
    public static T? FromJson<T>(string? text) => FromJson(text, typeof(T)) is T record ? record : default;

    /// <summary>
    /// Reads a record whole, for lists whose bad entries are left out entirely: a value of the
    /// wrong type anywhere in it is an error rather than a field at its default.
    /// </summary>
    /// <exception cref="JsonFormatException">The text is not JSON, not an object, or a value has the wrong type.</exception>
    public static T? FromJsonWhole<T>(string? text)
    {
        var info = RecordInfo(typeof(T), nameof(T));
        if (string.IsNullOrWhiteSpace(text))
        {
            return default;
        }

        using var document = Parse(text, typeof(T));
        try
        {
            return document.RootElement.ValueKind == JsonValueKind.Null ? default : (T?)Deserialize(document.RootElement, info);
        }
        catch (JsonException e)
        {
            throw new JsonFormatException($"The text is not a JSON {typeof(T).Name}: {e.Message}", e);
        }
    }

    /// <inheritdoc cref="FromJson{T}(string?)"/>
    public static object? FromJson(string? text, Type type)
    {
        var info = RecordInfo(type, nameof(type));
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        using var document = Parse(text, type);
        var root = document.RootElement;
        return root.ValueKind == JsonValueKind.Null ? null : ReadRecord(root, info, null);
    }

    /// <summary>
    /// Reads the text into an existing record: fields whose key is present are replaced, every
    /// other field keeps its value. An empty or null text changes nothing.
    /// </summary>
    /// <exception cref="JsonFormatException">The text is not JSON, or not an object.</exception>
    public static void FromJsonOverwrite(string? text, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var type = record.GetType();
        var info = RecordInfo(type, nameof(record));
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        using var document = Parse(text, type);
        if (document.RootElement.ValueKind != JsonValueKind.Null)
        {
            ReadRecord(document.RootElement, info, record);
        }
    }

    private static JsonDocument Parse(string text, Type type)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new JsonFormatException($"The text is not a JSON {type.Name}: {e.Message}", e);
        }

        var kind = document.RootElement.ValueKind;
        if (kind is not (JsonValueKind.Object or JsonValueKind.Null))
        {
            document.Dispose();
            throw new JsonFormatException($"The text is not a JSON object for {type.Name}: it holds {kind.ToString().ToLowerInvariant()}.");
        }

        return document;
    }

    /// <summary>Fills <paramref name="target"/> (a new record when null) field by field from a JSON object.</summary>
    private static object ReadRecord(JsonElement element, JsonTypeInfo info, object? target)
    {
        if (info.CreateObject == null && target == null)
        {
            // A record without a parameterless constructor can only be read whole.
            return Deserialize(element, info) ?? throw new JsonFormatException($"The text is not a JSON {info.Type.Name}.");
        }

        var record = target ?? info.CreateObject!();
        var fields = FieldsByName(info);
        foreach (var property in element.EnumerateObject())
        {
            if (!fields.TryGetValue(property.Name, out var field) || field.Set == null)
            {
                continue;
            }

            if (TryReadValue(property.Value, info.Options.GetTypeInfo(field.PropertyType), out var value, out var problem))
            {
                field.Set(record, value);
            }
            else
            {
                Log.Warning($"Json: {info.Type.Name}.{field.Name} could not be read ({problem}); the field keeps its default");
            }
        }

        return record;
    }

    private static bool TryReadValue(JsonElement element, JsonTypeInfo info, out object? value, out string problem)
    {
        problem = "";
        if (info.Kind == JsonTypeInfoKind.Object && element.ValueKind == JsonValueKind.Object && info.CreateObject != null)
        {
            value = ReadRecord(element, info, null);
            return true;
        }

        if (info.Kind == JsonTypeInfoKind.Enumerable && element.ValueKind == JsonValueKind.Array && info.ElementType != null
            && info.CreateObject?.Invoke() is IList list)
        {
            var elementInfo = info.Options.GetTypeInfo(info.ElementType);
            if (elementInfo.Kind == JsonTypeInfoKind.Object)
            {
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (item.ValueKind == JsonValueKind.Null)
                    {
                        list.Add(null);
                    }
                    else if (TryReadValue(item, elementInfo, out var entry, out _))
                    {
                        list.Add(entry);
                    }
                    else
                    {
                        Log.Warning($"Json: entry {index} of a list of {elementInfo.Type.Name} could not be read ({Describe(item)}); it is left out");
                    }

                    index++;
                }

                value = list;
                return true;
            }
        }

        try
        {
            value = Deserialize(element, info);
            return true;
        }
        catch (JsonException e)
        {
            value = null;
            problem = $"{Describe(element)} where {info.Type.Name} was expected: {e.Message}";
            return false;
        }
    }

    private static object? Deserialize(JsonElement element, JsonTypeInfo info)
    {
        try
        {
            return element.Deserialize(info);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException)
        {
            throw new JsonException(e.Message, e);
        }
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "null",
    };

    private static Dictionary<string, JsonPropertyInfo> FieldsByName(JsonTypeInfo info) =>
        _fieldsByName.GetOrAdd(info.Type, static (_, fields) =>
        {
            var byName = new Dictionary<string, JsonPropertyInfo>(StringComparer.Ordinal);
            foreach (var field in fields)
            {
                byName[field.Name] = field;
            }

            return byName;
        }, info.Properties);

    private static JsonTypeInfo RecordInfo(Type type, string parameter)
    {
        var info = TypeInfo(_options, type, parameter);
        return info.Kind == JsonTypeInfoKind.Object
            ? info
            : throw new ArgumentException($"{type.Name} is not a record: Json reads and writes classes and structs with public fields.", parameter);
    }

    private static JsonTypeInfo TypeInfo(JsonSerializerOptions options, Type type, string parameter)
    {
        try
        {
            return options.GetTypeInfo(type);
        }
        catch (NotSupportedException e)
        {
            throw new ArgumentException($"{type.Name} has no JSON contract: list it in its assembly's JsonSerializerContext and register that context with Json.Register.", parameter, e);
        }
    }
}
