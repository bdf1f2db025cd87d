using System.Text.Json.Serialization;
using Engine.Content;

namespace Engine.Storage;

/// <summary>The JSON contracts of the engine's own files: the asset catalog and the string tables.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(CatalogFile))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class EngineJsonContext : JsonSerializerContext
{
}
