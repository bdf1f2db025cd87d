using System.Diagnostics.CodeAnalysis;

namespace Engine.Storage;

/// <summary>
/// The game's preference store: integers, floats and strings by key, each read with the
/// caller's default for an absent key (or a key holding another type). Every write is stored
/// at once; nothing needs an explicit save. The store is in memory until the program calls
/// <see cref="Use"/> with a <see cref="FilePreferenceStore"/>; tests use a
/// <see cref="MemoryPreferenceStore"/>. Main thread.
/// </summary>
public static class Preferences
{
    private static IPreferenceStore _store = new MemoryPreferenceStore();

    public static IPreferenceStore Store => _store;

    /// <summary>Makes <paramref name="store"/> the store behind every call from now on.</summary>
    public static void Use(IPreferenceStore store) => _store = store ?? throw new ArgumentNullException(nameof(store));

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = "") => _store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => _store.SetInt(key, value);

    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public static void SetString(string key, string value) => _store.SetString(key, value);

    public static bool HasKey(string key) => _store.HasKey(key);

    public static void DeleteKey(string key) => _store.DeleteKey(key);

    public static void DeleteAll() => _store.DeleteAll();

    /// <summary>Makes sure every change is on disk; false (and logged) when a write failed.</summary>
    public static bool Save() => _store.Save();
}
