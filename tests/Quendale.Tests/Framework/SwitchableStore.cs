/*
 * Forwards reads, writes and deletes to an in-memory store and alters only Save, so a test can
 * watch how callers deal with a failed save while the values themselves still change.
 */
using Engine.Storage;

namespace Quendale.Tests.Framework;

/// <summary>An in-memory preference store whose saves can be made to fail.</summary>
public sealed class SwitchableStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    public bool FailSaves { get; set; }

    public int GetInt(string key, int defaultValue) => _inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => _inner.GetFloat(key, defaultValue);

    public string? GetString(string key, string? defaultValue) => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _inner.SetInt(key, value);

    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);

    public void SetString(string key, string value) => _inner.SetString(key, value);

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    /// <summary>
    /// With FailSaves on, the inner store is not asked to save at all and the caller gets false;
    /// otherwise the inner result is passed on.
    /// </summary>
    public bool Save() => !FailSaves && _inner.Save();
}
