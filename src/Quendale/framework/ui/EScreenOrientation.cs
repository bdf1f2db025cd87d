namespace Modules.UI;

/// <summary>The window's orientation as the safe area sees it.</summary>
public enum EScreenOrientation
{
    AutoRotation,
    Portrait,
    Landscape,
}
