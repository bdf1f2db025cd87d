/*
 * Lets a test see how often a key was saved: reads and deletes go straight to a memory store,
 * while the three setters pass through Count.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Storage;

namespace Quendale.Tests.Game;

/// <summary>An in-memory preference store that counts the writes of each key.</summary>
public sealed class CountingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    public Dictionary<string, int> Writes { get; } = [];

    /// <summary>
    /// Gives 0 for a key that was never set. Deleting a key does not lower its count.
    /// </summary>
    public int WritesOf(string key) => Writes.GetValueOrDefault(key);

    public int GetInt(string key, int defaultValue) => _inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => _inner.GetFloat(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue) => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Count(key, () => _inner.SetInt(key, value));

    public void SetFloat(string key, float value) => Count(key, () => _inner.SetFloat(key, value));

    public void SetString(string key, string value) => Count(key, () => _inner.SetString(key, value));

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public bool Save() => true;

    /// <summary>
    /// Counts after the write has run, so a write that throws is not counted; setting the same
    /// value again is.
    /// </summary>
    private void Count(string key, Action write)
    {
        write();
        Writes[key] = WritesOf(key) + 1;
    }
}
