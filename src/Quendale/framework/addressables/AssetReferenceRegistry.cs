namespace Modules.Adrressables;

/// <summary>An address with the asset key it stands for.</summary>
public sealed class AssetReferenceRegistry
{
    public string address = "";

    public string reference = "";
}
