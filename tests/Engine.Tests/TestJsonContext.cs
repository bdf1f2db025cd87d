/*
 * Makes the tests' records known to Json. The source generator builds contracts for the listed
 * types and those their fields reach, such as PackRecord, and the module initialiser registers
 * them before the tests run. A new record needs its own line here.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Engine.Storage;

namespace Engine.Tests;

/// <summary>The JSON contracts of the records these tests store and load.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Storage.SettingsRecord))]
[JsonSerializable(typeof(Storage.CategoriesRecord))]
[JsonSerializable(typeof(Storage.SampleRecord))]
[JsonSerializable(typeof(Storage.FloatRecord))]
[JsonSerializable(typeof(Content.ContentRecord))]
internal sealed partial class TestJsonContext : JsonSerializerContext
{
    [ModuleInitializer]
    internal static void Register() => Json.Register(Default);
}
