using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sdk.Settings;

/// <summary>
/// The JSON contract of stand-ins.json: camel-case keys read in any case, enums by name (or
/// number), comments and trailing commas allowed.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(StandInSettings))]
internal sealed partial class StandInSettingsJsonContext : JsonSerializerContext
{
}
