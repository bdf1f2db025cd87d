namespace Game.Enum;

/// <summary>The kind of a built-in pack.</summary>
public enum ECategoryPack
{
    /// <summary>An ordinary built-in pack.</summary>
    None = 0,

    /// <summary>A built-in pack whose tile is drawn with the second frame.</summary>
    Special = 1,

    /// <summary>Kept for the content format; nothing tests for it.</summary>
    Edit = 2,
}
