using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Settings for a whole subtree: an alpha that multiplies everything drawn below it, whether its
/// controls are interactable, and whether its graphics can be hit at all.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
