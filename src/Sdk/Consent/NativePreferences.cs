using System.Text.Json;
using Engine.Platform;
using Engine.Storage;

namespace Sdk.Consent;

/// <summary>
/// The phone's shared preferences, where native SDKs keep their own values (the consent strings
/// among them): a flat JSON map of string keys to string values, native-prefs.json in the data
/// folder. The file is replaced whole through <see cref="AtomicFile"/>, so a crash never leaves half
/// a file; a file that is not such a map is moved aside (<see cref="DamagedCopies"/>) before anything
/// is written, never overwritten. Values are consent data: nothing here logs them.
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
            return Read(out _).TryGetValue(key, out var value) ? value : null;
        }
    }

    /// <summary>Sets the given keys (a null value removes its key) in one write.</summary>
    public static void SetStrings(IReadOnlyDictionary<string, string?> values)
    {
        lock (_gate)
        {
            var map = Read(out var readable);
            if (!readable)
            {
                Log.Error($"Native preferences: {FILE_NAME} is left as it is, since it could not be read; nothing written");
                return;
            }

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

    /// <summary>The stored map; <paramref name="readable"/> is false while a file is there that could not be read nor moved aside.</summary>
    private static Dictionary<string, string> Read(out bool readable)
    {
        var path = FilePath;
        readable = true;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return [];
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            readable = false;
            Log.Warning($"Native preferences: {FILE_NAME} could not be read ({e.GetType().Name}); starting empty");
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize(bytes, SdkJsonContext.Default.DictionaryStringString) ?? [];
        }
        catch (JsonException e)
        {
            try
            {
                var copy = DamagedCopies.MoveAside(path);
                Log.Warning($"Native preferences: {FILE_NAME} could not be read ({e.GetType().Name}); moved it to {Path.GetFileName(copy)} and started empty");
            }
            catch (Exception moved) when (moved is IOException or UnauthorizedAccessException)
            {
                readable = false;
                Log.Warning($"Native preferences: {FILE_NAME} could not be read ({e.GetType().Name}) nor moved aside ({moved.GetType().Name}); starting empty");
            }

            return [];
        }
    }

    private static void Write(Dictionary<string, string> map) =>
        AtomicFile.TryWrite(FilePath, JsonSerializer.SerializeToUtf8Bytes(map, SdkJsonContext.Default.DictionaryStringString), "Native preferences");
}
