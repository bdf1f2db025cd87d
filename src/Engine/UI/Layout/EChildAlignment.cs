namespace Engine.UI.Layout;

/// <summary>Where a layout group puts its children when they do not fill it.</summary>
public enum EChildAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
