using Engine.Storage;
using Sdk.Settings;

namespace Sdk.Consent;

/// <summary>
/// Where the consent SDK keeps its strings on the phone being played: the shared preferences on
/// Android (native-prefs.json), the app's own preference store on an iPhone, where the platform
/// keeps the SDK's values beside the game's. The consent step reads each profile's answer from
/// the same place. Values are consent data: nothing here logs them.
/// </summary>
public static class ConsentStore
{
    private static bool InGameStore => StandInSettings.Current.Platform == EDevicePlatform.Ios;

    public static string? GetString(string key)
    {
        if (!InGameStore)
        {
            return NativePreferences.GetString(key);
        }

        return Preferences.GetString(key, null);
    }

    /// <summary>Sets the given keys (a null value removes its key).</summary>
    public static void SetStrings(IReadOnlyDictionary<string, string?> values)
    {
        if (!InGameStore)
        {
            NativePreferences.SetStrings(values);
            return;
        }

        foreach (var (key, value) in values)
        {
            if (value == null)
            {
                Preferences.DeleteKey(key);
            }
            else
            {
                Preferences.SetString(key, value);
            }
        }
    }

    public static void DeleteKeys(IEnumerable<string> keys) => SetStrings(keys.ToDictionary(k => k, _ => (string?)null));
}
