namespace Engine.Content;

/// <summary>
/// The catalog as stored in content/catalog.json:
/// <c>{ "assets": [ { "key": "sounds/click.wav", "path": "sounds/click.wav", "labels": ["sfx"] } ] }</c>.
/// The path defaults to the key.
/// </summary>
public sealed class CatalogFile
{
    public List<CatalogEntry> assets = [];
}
