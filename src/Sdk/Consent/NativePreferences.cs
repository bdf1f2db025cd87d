using System.Text.Json;
using Engine.Platform;

namespace Sdk.Consent;

/// <summary>
/// The phone's shared preferences, where native SDKs keep their own values (the consent strings
/// among them): a flat JSON map of string keys to string values, native-prefs.json in the data
/// folder. Writes go to a temporary file that replaces the old one, so a crash never leaves half
/// a file. Values are consent data: nothing here logs them.
/// </summary>
public static class NativePreferences
{
    public const string FILE_NAME = "native-prefs.json";

    private static readonly Lock _gate = new();

    public static string FilePath => Path.Combine(Application.DataPath, FILE_NAME);

    public static string? GetString(string key)
    {
        lock (_gate)
        {
            return Read().TryGetValue(key, out var value) ? value : null;
        }
    }

    /// <summary>Sets the given keys (a null value removes its key) in one write.</summary>
    public static void SetStrings(IReadOnlyDictionary<string, string?> values)
    {
        lock (_gate)
        {
            var map = Read();
            foreach (var (key, value) in values)
            {
                if (value == null)
                {
                    map.Remove(key);
                }
                else
                {
                    map[key] = value;
                }
            }

            Write(map);
        }
    }

    public static void DeleteKeys(IEnumerable<string> keys) => SetStrings(keys.ToDictionary(k => k, _ => (string?)null));

    private static Dictionary<string, string> Read()
    {
        var path = FilePath;
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllText(path), SdkJsonContext.Default.DictionaryStringString) ?? []
                : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Native preferences: {FILE_NAME} could not be read ({e.GetType().Name}); starting empty");
            return [];
        }
    }

    private static void Write(Dictionary<string, string> map)
    {
        var path = FilePath;
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, map, SdkJsonContext.Default.DictionaryStringString);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Native preferences: {FILE_NAME} could not be written ({e.GetType().Name})");
        }
    }
}
