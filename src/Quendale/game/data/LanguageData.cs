using System.Text.Json;
using Engine.Platform;

namespace Game.Script.GameData;

/// <summary>The languages the player can choose, in the order of the on-screen list.</summary>
public sealed class LanguageData
{
    public const string LANGUAGES = "languages.json";

    internal LanguageConfig[] _languages = [];

    public int Count => _languages.Length;

    public LanguageConfig[] Languages => _languages;

    /// <summary>The language at a position; callers pass positions below <see cref="Count"/>.</summary>
    public LanguageConfig GetLanguage(int index) => _languages[index];

    /// <summary>The first language whose code is exactly <paramref name="countryCode"/> (ordinal); null when none.</summary>
    public LanguageConfig? GetLanguage(string countryCode) =>
        _languages.FirstOrDefault(language => string.Equals(language.countryCode, countryCode, StringComparison.Ordinal));

    /// <summary>Loads content/languages.json: [{"countryCode", "iconFlag", "enLanguage", "localLanguage"}].</summary>
    public static LanguageData Load(string relativePath = LANGUAGES)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(Application.ContentPath, relativePath)));
            var languages = document.RootElement.ValueKind == JsonValueKind.Array
                ? document.RootElement.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object).Select(Read).ToArray()
                : [];
            return new LanguageData { _languages = languages };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Language list {relativePath} could not be read: {e.Message}");
            return new LanguageData();
        }
    }

    private static LanguageConfig Read(JsonElement element) => new()
    {
        countryCode = Text(element, "countryCode") ?? "",
        iconFlag = Text(element, "iconFlag"),
        enLanguage = Text(element, "enLanguage") ?? "",
        localLanguage = Text(element, "localLanguage") ?? "",
    };

    private static string? Text(JsonElement element, string key) =>
        element.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
