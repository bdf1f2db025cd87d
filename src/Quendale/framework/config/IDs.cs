namespace Game.SDK;

/// <summary>
/// The entries of the id configuration, in the order written, with a lookup map built on the
/// first <see cref="GetID"/> (later entries of a repeated key win).
/// </summary>
public sealed class IDs
{
    public List<ID> ids = [];

    /// <summary>Built on first lookup and never rebuilt; not stored.</summary>
    internal Dictionary<EIDType, ID>? idDict;

    /// <summary>The entry of <paramref name="key"/>, or a new empty entry (not added anywhere).</summary>
    public ID GetID(EIDType key)
    {
        if (idDict == null)
        {
            idDict = [];
            foreach (var entry in ids)
            {
                idDict[entry.key] = entry;
            }
        }

        return idDict.TryGetValue(key, out var found) ? found : new ID();
    }

    /// <summary>Gives the first entry of <paramref name="key"/> new values, or appends an entry.</summary>
    public void SetID(EIDType key, string[] values)
    {
        foreach (var entry in ids)
        {
            if (entry.key == key)
            {
                entry.values = values;
                return;
            }
        }

        ids.Add(new ID { key = key, values = values });
    }

    /// <summary>One id: a value per platform, indexed by <see cref="EPlatform"/>.</summary>
    public sealed class ID
    {
        public EIDType key;

        public string?[]? values;

        /// <summary>The first value, or "" when there is none.</summary>
        public string GetValue() => values is { Length: > 0 } ? values[0] ?? "" : "";

        public string GetValue(EPlatform platform) => values![(int)platform] ?? "";
    }
}
