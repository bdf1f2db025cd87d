using Engine.Platform;
using Engine.Threading;

namespace Engine.Content;

/// <summary>
/// Staged loading of content by key. The catalog (content/catalog.json, see <see cref="CatalogFile"/>)
/// gives each asset a key, a file and labels. <see cref="LoadAsync"/> takes a hold on a key and
/// loads it on a later frame; holds are counted per key, and the key's handle is let go when the
/// last hold is released. The asset itself stays in memory, unreferenced, so a state staged again
/// soon does not read its files again, until <see cref="UnloadUnused"/> (or the process-wide
/// <see cref="UnloadUnusedAssets"/>, which the low-memory handler calls) lets it go. A key that
/// the catalog does not list is loaded as a path of the content folder. Main thread only.
/// </summary>
public sealed class ContentCatalog
{
    public const string DEFAULT_PATH = "catalog.json";

    private static readonly List<WeakReference<ContentCatalog>> _catalogs = [];

    private readonly ContentStore _store;
    private readonly string _catalogPath;
    private readonly Dictionary<string, AssetHandle> _handles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _unused = new(StringComparer.Ordinal);
    private List<ResourceLocation>? _locations;
    private Dictionary<string, ResourceLocation>? _byKey;

    public ContentCatalog(ContentStore? store = null, string catalogPath = DEFAULT_PATH)
    {
        _store = store ?? ContentStore.Shared;
        _catalogPath = catalogPath;
        lock (_catalogs)
        {
            _catalogs.RemoveAll(c => !c.TryGetTarget(out _));
            _catalogs.Add(new WeakReference<ContentCatalog>(this));
        }
    }

    /// <summary>How many loaded assets no hold references any more; they go at the next unload.</summary>
    public int UnusedCount => _unused.Count;

    /// <summary>Every asset of the catalog, in catalog order. The catalog file is read on first use.</summary>
    public IReadOnlyList<ResourceLocation> Locations => Read();

    public bool IsInitialized { get; private set; }

    /// <summary>Reads the catalog; completes on the next frame.</summary>
    public async Task InitializeAsync()
    {
        var wait = Tasks.NextFrame();
        Read();
        await wait;
        IsInitialized = true;
    }

    /// <summary>The assets that carry <paramref name="label"/>, in catalog order; empty when none does.</summary>
    public IReadOnlyList<ResourceLocation> LocationsForLabel(string label) =>
        [.. Read().Where(l => l.Labels.Contains(label, StringComparer.Ordinal))];

    public ResourceLocation? Locate(string key)
    {
        Read();
        return _byKey!.GetValueOrDefault(key);
    }

    /// <summary>
    /// Takes one hold on <paramref name="key"/>. The first hold starts the load, which completes on a
    /// later frame; further holds share the same handle, loaded or not.
    /// </summary>
    public AssetHandle LoadAsync(string key)
    {
        if (_handles.TryGetValue(key, out var held))
        {
            _counts[key]++;
            return held;
        }

        var handle = new AssetHandle(Locate(key) ?? new ResourceLocation(key, key, []));
        var wait = Tasks.NextFrame();
        _handles[key] = handle;
        _counts[key] = 1;
        _unused.Remove(key, out var kept);
        Load(handle, wait, kept);
        return handle;
    }

    /// <summary>Lets go of every loaded asset that no hold references; gives how many went. Held keys stay.</summary>
    public int UnloadUnused()
    {
        var count = _unused.Count;
        _unused.Clear();
        return count;
    }

    /// <summary>
    /// <see cref="UnloadUnused"/> on every catalog of the process, as a low-memory handler does;
    /// gives how many assets went. Main thread only.
    /// </summary>
    public static int UnloadUnusedAssets()
    {
        List<ContentCatalog> live = [];
        lock (_catalogs)
        {
            _catalogs.RemoveAll(c => !c.TryGetTarget(out _));
            foreach (var reference in _catalogs)
            {
                if (reference.TryGetTarget(out var catalog))
                {
                    live.Add(catalog);
                }
            }
        }

        return live.Sum(catalog => catalog.UnloadUnused());
    }

    /// <summary>Gives up one hold; the last one invalidates the handle. A key not held is ignored.</summary>
    public void Release(string key)
    {
        if (!_counts.TryGetValue(key, out var count))
        {
            return;
        }

        if (count > 1)
        {
            _counts[key] = count - 1;
            return;
        }

        _counts.Remove(key);
        _handles.Remove(key, out var handle);
        if (handle?.Result is { } asset)
        {
            _unused[key] = asset;
        }

        handle?.Invalidate();
    }

    /// <summary>Gives up one hold of the handle's key, if the handle is still the key's current one.</summary>
    public void Release(AssetHandle handle)
    {
        if (_handles.TryGetValue(handle.Key, out var current) && ReferenceEquals(current, handle))
        {
            Release(handle.Key);
        }
    }

    public int ReferenceCount(string key) => _counts.GetValueOrDefault(key);

    /// <summary>The loaded asset of a held key if it is a <typeparamref name="T"/>; null while loading or when not held.</summary>
    public T? GetAsset<T>(string key) where T : class => _handles.GetValueOrDefault(key)?.Result as T;

    /// <summary>Completes the handle on its frame: with the asset still in memory when there is one, else from its file.</summary>
    private async void Load(AssetHandle handle, FrameTask wait, object? kept)
    {
        try
        {
            await wait;
        }
        catch (OperationCanceledException)
        {
            // The runtime went away: load now so holders are not left waiting.
        }

        handle.Complete(kept ?? _store.LoadAsset(handle.Location.Path));
    }

    private List<ResourceLocation> Read()
    {
        if (_locations != null)
        {
            return _locations;
        }

        _locations = [];
        _byKey = new Dictionary<string, ResourceLocation>(StringComparer.Ordinal);
        foreach (var entry in _store.LoadJson<CatalogFile>(_catalogPath).assets ?? [])
        {
            if (entry == null || string.IsNullOrEmpty(entry.key))
            {
                continue;
            }

            if (_byKey.ContainsKey(entry.key))
            {
                Log.Warning($"Content catalog: key '{entry.key}' is listed twice; the first entry counts");
                continue;
            }

            var location = new ResourceLocation(entry.key, string.IsNullOrEmpty(entry.path) ? entry.key : entry.path, entry.labels ?? []);
            _locations.Add(location);
            _byKey[entry.key] = location;
        }

        return _locations;
    }
}
