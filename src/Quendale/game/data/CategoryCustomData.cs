namespace Game.Script;

/// <summary>One user-made Word pack. Its <see cref="id"/> is its position in the custom-pack list.</summary>
public sealed class CategoryCustomData
{
    public int id;
    public bool isSelected;
    public string? namePack;
    public List<string> words = [];
}
