/*
 * Connects System.Text.Json to JsonFloatFormat: Write hands it each double, and Read asks it about
 * string tokens before trying plain numbers.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>Writes doubles in the stored form (<see cref="JsonFloatFormat"/>); reads any JSON number.</summary>
internal sealed class DoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A string that TryParseNamed refuses falls through to the JsonException below, as does
        // any other token that is not a number.
        if (reader.TokenType == JsonTokenType.String && JsonFloatFormat.TryParseNamed(reader.GetString(), out var named))
        {
            return named;
        }

        return reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out var value)
            ? value
            : throw new JsonException($"Expected a number, found {reader.TokenType}.");
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        JsonFloatFormat.Write(writer, value);
}
