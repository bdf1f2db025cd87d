/*
 * Holds typed preference values in one dictionary guarded by one lock. Public setters and deleters
 * go through Put, Remove and Clear, whose bool result tells callers inside the assembly whether
 * anything changed; the public methods drop it. Getters fetch the boxed value through TryGet, then
 * test its type outside the lock. Save has nothing to write, so it reports success.
 */
using System.Diagnostics.CodeAnalysis;

namespace Engine.Storage;

/// <summary>
/// Preferences held in memory only: the store of tests and tools, and the value table behind
/// <see cref="FilePreferenceStore"/>. Thread-safe.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <summary>
    /// The type test is exact, with no conversion: after SetFloat("x", 2f), GetInt("x", 7) gives 7.
    /// </summary>
    public int GetInt(string key, int defaultValue) => TryGet(key, out var value) && value is int number ? number : defaultValue;

    public float GetFloat(string key, float defaultValue) => TryGet(key, out var value) && value is float number ? number : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue) => TryGet(key, out var value) && value is string text ? text : defaultValue;

    public void SetInt(string key, int value) => Put(key, value);

    public void SetFloat(string key, float value) => Put(key, value);

    /// <summary>
    /// Turning null into "" keeps null out of the table, as TryGet's NotNullWhen contract needs.
    /// </summary>
    public void SetString(string key, string value) => Put(key, value ?? "");

    public bool HasKey(string key) => TryGet(key, out _);

    public void DeleteKey(string key) => Remove(key);

    public void DeleteAll() => Clear();

    public bool Save() => true;

    /// <summary>Stores a value (an int, a float or a string); true when the store changed.</summary>
    internal bool Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            // Boxed Equals compares type as well as value, so putting 1f over the int 1 counts as
            // a change, while putting 1 again does not.
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return false;
            }

            _values[key] = value;
            return true;
        }
    }

    internal bool Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.Remove(key);
        }
    }

    internal bool Clear()
    {
        lock (_gate)
        {
            // Read before clearing, since Clear itself returns nothing.
            var changed = _values.Count > 0;
            _values.Clear();
            return changed;
        }
    }

    /// <summary>The values sorted by key, for writing.</summary>
    internal KeyValuePair<string, object>[] Snapshot()
    {
        lock (_gate)
        {
            // Copied under the lock, so the caller can walk the array while other threads change
            // the store.
            var entries = _values.ToArray();
            // Ordinal order doesn't depend on culture: "B" sorts before "a".
            Array.Sort(entries, (a, b) => string.CompareOrdinal(a.Key, b.Key));
            return entries;
        }
    }

    private bool TryGet(string key, [NotNullWhen(true)] out object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out value);
        }
    }
}
