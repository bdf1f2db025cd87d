using System.Globalization;
using System.Text.Json;
using Engine.Platform;
using Game.Script.GameData;

namespace OV.Utils;

/// <summary>
/// Reads values that other native code stored outside the game's own preferences (on the phone,
/// the platform's shared preferences; here the flat JSON map of string keys to string values
/// that the consent stand-in keeps in the data folder). Never fails towards the caller: an absent
/// file or key gives the default, an unreadable one logs an error and gives the default. The
/// values are consent data, so log lines name the key only.
/// </summary>
public static class PlayerPrefsNative
{
    public const string FILE_NAME = "native-prefs.json";

    /// <summary>The native-preferences file: &lt;data folder&gt;/native-prefs.json.</summary>
    public static string FilePath => Path.Combine(Application.DataPath, FILE_NAME);

    public static string GetString(string key, string valueDefault)
    {
        try
        {
            var value = Read(key) ?? valueDefault;
            Log.Info("SharePref " + key);
            return value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            LogFailure("PlayerPrefsNative GetString is error: {0}\n{1}", e);
            return valueDefault;
        }
    }

    public static int GetInt(string key, int valueDefault)
    {
        try
        {
            var text = Read(key);
            var value = text == null ? valueDefault : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
            Log.Info("SharePref " + key);
            return value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or OverflowException)
        {
            LogFailure("PlayerPrefsNative GetInt is error: {0}\n{1}", e);
            return valueDefault;
        }
    }

    /// <summary>The stored text of <paramref name="key"/>, or null when the file or the key is absent.</summary>
    private static string? Read(string key)
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            return null;
        }

        var map = JsonSerializer.Deserialize(File.ReadAllText(path), GameJsonContext.Default.DictionaryStringString);
        return map != null && map.TryGetValue(key, out var value) ? value : null;
    }

    private static void LogFailure(string format, Exception e)
    {
        var inner = e;
        while (inner.InnerException != null)
        {
            inner = inner.InnerException;
        }

        // The exception's type, not its message: a parse failure may quote the stored text.
        Log.Error(string.Format(CultureInfo.InvariantCulture, format, inner.GetType().Name, e.StackTrace));
    }
}
