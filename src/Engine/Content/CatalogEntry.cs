namespace Engine.Content;

/// <summary>One asset of the catalog: its key, its file relative to the content folder, and its labels.</summary>
public sealed class CatalogEntry
{
    public string key = "";
    public string path = "";
    public string[] labels = [];
}
