namespace Game.Enum;

/// <summary>The slide direction carried by every screen's show and hide keys.</summary>
public enum EPanelAnimation
{
    None = 0,
    MoveLeft = 1,
    MoveRight = 2,
    MoveUp = 3,
    MoveDown = 4,
    ZoomIn = 5,
    ZoomOut = 6,
}
