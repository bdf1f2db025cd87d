namespace Engine.Tests.Storage;

/// <summary>A record shaped like a custom word pack.</summary>
public sealed class PackRecord
{
    public int id;
    public bool isSelected;
    public string? namePack;
    public List<string> words = [];
}
