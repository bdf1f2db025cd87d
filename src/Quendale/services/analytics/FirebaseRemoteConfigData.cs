using Engine.Platform;
using Engine.Storage;

namespace Modules.MasterControl;

/// <summary>The remote-configuration key list; its order is the order of <see cref="ConfigName"/>.</summary>
public sealed class FirebaseRemoteConfigData
{
    public const string KEY_LIST = "remote-config/keys.json";

    public List<FirebaseRemoteConfigInfo> infos = [];

    /// <summary>Where the key-list tool writes the generated <see cref="ConfigName"/> source.</summary>
    public string _constructFolder = "Modules/firebase/remote-config/Runtime";

    /// <summary>Loads the key list from the content folder; a missing or broken file gives an empty list with an error line.</summary>
    public static FirebaseRemoteConfigData Load(string relativePath = KEY_LIST)
    {
        try
        {
            var text = File.ReadAllText(Path.Combine(Application.ContentPath, relativePath));
            var data = Json.FromJson<FirebaseRemoteConfigData>(text) ?? new FirebaseRemoteConfigData();
            data.infos ??= [];
            data.infos.RemoveAll(info => info == null);
            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonFormatException)
        {
            Log.Error($"Remote-configuration key list {relativePath} could not be read: {e.Message}");
            return new FirebaseRemoteConfigData();
        }
    }
}
