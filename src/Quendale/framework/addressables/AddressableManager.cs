using Engine.Content;
using Engine.Platform;
using Modules.Share;

namespace Modules.Adrressables;

/// <summary>Initialises the content catalog when created and hands out stagers staged for a state.</summary>
public sealed class AddressableManager : Singleton<AddressableManager>
{
    private bool _init;

    /// <summary>The catalog the stagers load from.</summary>
    internal ContentCatalog Catalog { get; set; } = new();

    /// <summary>A new stager, staged for <paramref name="stateMap"/>.</summary>
    public async Task<ResourceStager> GetResourceStager(StateResourceMap stateMap)
    {
        var stager = new ResourceStager(Catalog);
        if (!_init)
        {
            await Catalog.InitializeAsync();
            _init = true;
        }

        await stager.StageForStateAsync(stateMap.entry, null, CancellationToken.None);
        return stager;
    }

    protected override void Awake() => _ = Init();

    private async Task Init()
    {
        try
        {
            await Catalog.InitializeAsync();
            _init = true;
        }
        catch (Exception e)
        {
            Log.Exception(e, "AddressableManager.Init");
        }
    }
}
