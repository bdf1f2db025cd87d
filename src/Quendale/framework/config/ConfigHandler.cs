using System.Text.Json;
using Engine.Platform;
using Game.Script.GameData;

namespace Game.SDK;

/// <summary>
/// Loads and caches the SDK id configuration "KelmariIDConfig" from the content folder. The
/// content copy holds the terms and privacy links and placeholder ids only; real SDK keys come
/// from the settings file "sdk-ids.json" in the data folder (a flat map of <see cref="EIDType"/>
/// names to values) or from environment variables "QUENDALE_SDK_" + name, which win over the
/// file. Neither the keys nor their values are ever logged.
/// </summary>
public static class ConfigHandler
{
    public const string SETTINGS_FILE = "sdk-ids.json";
    public const string ENVIRONMENT_PREFIX = "QUENDALE_SDK_";

    private static Config? _config;

    /// <summary>The resource name of the configuration.</summary>
    public static string Path => "KelmariIDConfig";

    /// <summary>The content folder that holds the configuration.</summary>
    public static string ConfigPath { get; } = "config";

    /// <summary>The configuration, loaded on first use; an empty one (with one error line) when it is missing or broken.</summary>
    public static Config GetConfig()
    {
        _config ??= Load();
        return _config;
    }

    /// <summary>The first value of <paramref name="key"/>, trimmed; "" when it is not configured.</summary>
    public static string ReadValue(EIDType key) => GetConfig().ids.GetID(key).GetValue().Trim();

    /// <summary>Forgets the cached configuration; for tests only.</summary>
    internal static void ResetForTests() => _config = null;

    private static Config Load()
    {
        var file = System.IO.Path.Combine(Application.ContentPath, ConfigPath, Path + ".json");
        var config = new Config();
        try
        {
            if (File.Exists(file))
            {
                config = JsonSerializer.Deserialize(File.ReadAllText(file), GameJsonContext.Default.Config) ?? new Config();
                config.ids ??= new IDs();
                config.ids.ids ??= [];
            }
            else
            {
                Log.Error("[ConfigHandler] " + Path + " not found in " + ConfigPath + ": every SDK id is empty");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error("[ConfigHandler] " + Path + " could not be read (" + e.GetType().Name + "): every SDK id is empty");
            config = new Config();
        }

        ApplySecrets(config.ids);
        return config;
    }

    /// <summary>Lays the locally kept SDK keys over the placeholders: the settings file first, then the environment.</summary>
    private static void ApplySecrets(IDs ids)
    {
        var file = System.IO.Path.Combine(Application.DataPath, SETTINGS_FILE);
        try
        {
            if (File.Exists(file))
            {
                var map = JsonSerializer.Deserialize(File.ReadAllText(file), GameJsonContext.Default.DictionaryStringString) ?? [];
                foreach (var (name, value) in map)
                {
                    if (TryParseName(name, out var key))
                    {
                        Override(ids, key, value);
                    }
                    else
                    {
                        Log.Warning("[ConfigHandler] " + SETTINGS_FILE + " names an unknown id; it is ignored");
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error("[ConfigHandler] " + SETTINGS_FILE + " could not be read (" + e.GetType().Name + "); the placeholder ids stay");
        }

        foreach (var key in System.Enum.GetValues<EIDType>())
        {
            var value = Environment.GetEnvironmentVariable(ENVIRONMENT_PREFIX + key);
            if (!string.IsNullOrEmpty(value))
            {
                Override(ids, key, value);
            }
        }
    }

    /// <summary>
    /// True when <paramref name="name"/> is exactly one id's name; the enum parser alone would also
    /// take numbers and comma-joined lists of names.
    /// </summary>
    internal static bool TryParseName(string name, out EIDType key)
    {
        key = default;
        return System.Array.IndexOf(System.Enum.GetNames<EIDType>(), name) >= 0 && System.Enum.TryParse(name, ignoreCase: false, out key);
    }

    /// <summary>
    /// Gives every entry of <paramref name="key"/> the kept value, so that whichever entry a reader
    /// finds (lookups return the last of repeated entries) holds it; appends one when there is none.
    /// </summary>
    private static void Override(IDs ids, EIDType key, string value)
    {
        var found = false;
        foreach (var entry in ids.ids)
        {
            if (entry.key == key)
            {
                entry.values = [value];
                found = true;
            }
        }

        if (!found)
        {
            ids.SetID(key, [value]);
        }
    }
}
