namespace Game.SDK;

/// <summary>Which value of an id entry belongs to which platform.</summary>
public enum EPlatform
{
    Android = 0,
    IOS = 1,
    Test = 2,
}
