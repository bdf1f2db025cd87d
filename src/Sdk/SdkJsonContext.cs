using System.Text.Json.Serialization;

namespace Sdk;

/// <summary>The JSON contracts of the stand-ins' plain key-value files (the kept native preferences).</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class SdkJsonContext : JsonSerializerContext
{
}
