using Engine.Core;

namespace Engine.UI;

/// <summary>Clips the object's children to its rect (as a screen box) for drawing and for hits.</summary>
public sealed class RectMask : Component
{
}
