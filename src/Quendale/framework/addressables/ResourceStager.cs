using Engine.Content;
using Engine.Threading;

namespace Modules.Adrressables;

/// <summary>
/// Keeps the catalog assets of the state staged last in memory. Staging a new state loads the
/// keys it adds before it releases the keys it drops, so shared assets never leave memory.
/// Holds are counted per key; the stager keeps one catalog hold per key it holds. One staging
/// at a time; main thread.
/// </summary>
public sealed class ResourceStager
{
    private readonly ContentCatalog _catalog;
    private readonly Dictionary<string, int> _refCounts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetHandle> _handles = new(StringComparer.Ordinal);
    private List<string> _currentSet = [];

    public ResourceStager(ContentCatalog catalog) => _catalog = catalog;

    /// <summary>
    /// Stages <paramref name="target"/>: acquires its new keys (reporting done ÷ new keys after
    /// each, then waiting a frame), loads its resident assets, then releases the keys it no longer
    /// needs. A staging that fails or is cancelled releases what it acquired and keeps the old state.
    /// </summary>
    public async Task StageForStateAsync(StateResourceMap.StateEntry target, IProgress<float>? progress, CancellationToken ct)
    {
        var nextSet = await BuildKeySetFromLabelsAsync(target.labels, ct);
        var toLoad = nextSet.Where(k => !_currentSet.Contains(k)).ToList();
        var toRelease = _currentSet.Where(k => !nextSet.Contains(k)).ToList();
        var total = (float)Math.Max(1, toLoad.Count);
        var done = 0f;
        var acquired = new List<string>();
        try
        {
            foreach (var key in toLoad)
            {
                // The hold is counted as soon as the call starts, so it is released even if the wait ends early.
                acquired.Add(key);
                await AcquireAsync(key, ct);
                done++;
                progress?.Report(done / total);
                await Tasks.NextFrame(ct);
            }

            foreach (var resident in target.residentAssets ?? [])
            {
                await UntilLoaded(_catalog.LoadAsync(resident), ct);
            }
        }
        catch
        {
            acquired.ForEach(Release);
            throw;
        }

        toRelease.ForEach(Release);
        _currentSet = nextSet;
    }

    /// <summary>The loaded asset of a held key if it is a <typeparamref name="T"/>; null otherwise or while loading.</summary>
    public T? GetAsset<T>(string key) where T : class =>
        _handles.TryGetValue(key, out var handle) && handle.IsValid ? handle.Result as T : null;

    /// <summary>Gives up one hold on <paramref name="key"/>; the last one releases the asset.</summary>
    public void Release(string key)
    {
        if (!_refCounts.TryGetValue(key, out var count))
        {
            return;
        }

        if (count > 1)
        {
            _refCounts[key] = count - 1;
            return;
        }

        _refCounts.Remove(key);
        if (_handles.Remove(key, out var handle) && handle.IsValid)
        {
            _catalog.Release(handle);
        }
    }

    /// <summary>Releases every held asset once, whatever its count, and forgets the staged state.</summary>
    public void DisposeAll()
    {
        foreach (var handle in _handles.Values)
        {
            if (handle.IsValid)
            {
                _catalog.Release(handle);
            }
        }

        _handles.Clear();
        _refCounts.Clear();
        _currentSet = [];
    }

    /// <summary>Takes one hold; the first hold of a key starts its load and waits for it.</summary>
    internal async Task AcquireAsync(string key, CancellationToken ct)
    {
        if (_refCounts.TryGetValue(key, out var count))
        {
            _refCounts[key] = count + 1;
            return;
        }

        var handle = _catalog.LoadAsync(key);
        _handles[key] = handle;
        _refCounts[key] = 1;
        await UntilLoaded(handle, ct);
    }

    /// <summary>Waits frame by frame on the main thread until the load has ended, cancellable.</summary>
    private static async Task UntilLoaded(AssetHandle handle, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        if (!handle.IsDone)
        {
            await Tasks.WaitUntil(() => handle.IsDone, ct);
        }
    }

    /// <summary>The keys of every asset carrying one of <paramref name="labels"/>, first appearance first.</summary>
    private Task<List<string>> BuildKeySetFromLabelsAsync(string[]? labels, CancellationToken ct)
    {
        var keys = new List<string>();
        foreach (var label in labels ?? [])
        {
            ct.ThrowIfCancellationRequested();
            foreach (var location in _catalog.LocationsForLabel(label))
            {
                if (!string.IsNullOrEmpty(location.PrimaryKey) && !keys.Contains(location.PrimaryKey))
                {
                    keys.Add(location.PrimaryKey);
                }
            }
        }

        return Task.FromResult(keys);
    }
}
