namespace Game.Script;

/// <summary>One user-made Word pack. Its <see cref="id"/> is its position in the custom-pack list.</summary>
public sealed class CategoryCustomData
{
    /// <summary>The longest pack name a player can type.</summary>
    public const int NAME_LIMIT = 32;

    /// <summary>The longest entry a player can type.</summary>
    public const int WORD_LIMIT = 48;

    public int id;
    public bool isSelected;
    public string? namePack;
    public List<string> words = [];
}
