using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Engine.Storage;
using Game.SDK;
using Game.Script.GameData;
using Modules.MasterControl;
using Modules.SettingService;

namespace Game.Script.GameData;

/// <summary>
/// The JSON contracts of everything the game reads or writes: the saved records, the content
/// lists and the id configuration. Registered with <see cref="Json"/> as the assembly loads.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(CategoryData))]
[JsonSerializable(typeof(GameSettingData))]
[JsonSerializable(typeof(PackListEntry))]
[JsonSerializable(typeof(NotificationList))]
[JsonSerializable(typeof(FirebaseRemoteConfigData))]
[JsonSerializable(typeof(AudioConfig))]
[JsonSerializable(typeof(Config))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class GameJsonContext : JsonSerializerContext
{
    [ModuleInitializer]
    internal static void Register() => Json.Register(Default);
}
