using System.Diagnostics.CodeAnalysis;

namespace Engine.Storage;

/// <summary>
/// A key-value store of integers, floats and strings kept between launches. Values are typed:
/// reading a key as another type than it holds gives the caller's default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetString(string key, string? defaultValue);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    /// <summary>Stores the text; a null text is stored as "".</summary>
    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Makes sure every change so far is stored; false (and logged) when it could not be.</summary>
    bool Save();
}
