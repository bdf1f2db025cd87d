namespace Modules.Adrressables;

/// <summary>What one app state needs in memory: the content labels of its assets and its resident assets.</summary>
public sealed class StateResourceMap
{
    public StateEntry entry = new();

    public sealed class StateEntry
    {
        /// <summary>Labels of the catalog assets the state needs.</summary>
        public string[] labels = [];

        /// <summary>Keys of assets loaded for the state and never released.</summary>
        public string[]? residentAssets;
    }
}
