using Engine.Platform;
using Engine.Storage;

namespace Game.Script.GameData;

/// <summary>
/// Reads and writes one saved record as JSON text under its preference key. A stored text that
/// cannot be read as the record is not thrown away: it is kept under the key + ".corrupt" and
/// logged, and the caller starts from defaults.
/// </summary>
internal static class SavedRecord
{
    public const string CORRUPT_SUFFIX = ".corrupt";

    /// <summary>The stored record; null when there is none or it could not be read.</summary>
    public static T? Read<T>(string key) where T : class
    {
        var text = Preferences.GetString(key, "");
        try
        {
            return Json.FromJson<T>(text);
        }
        catch (JsonFormatException e)
        {
            Preferences.SetString(key + CORRUPT_SUFFIX, text);
            Log.Error($"{key}: the saved text could not be read ({e.Message}); it is kept under {key}{CORRUPT_SUFFIX} and the defaults are used.");
            return null;
        }
    }

    public static void Write(string key, object record) => Preferences.SetString(key, Json.ToJson(record));
}
