namespace Quendale.Tests.Framework;

/// <summary>A slide-direction stand-in for bus tests (the game's own enum lives with the screens).</summary>
public enum EPanelAnimationProbe
{
    None,
    MoveLeft,
    MoveRight,
}
