using Engine.Core;

namespace Engine.UI.Controls;

/// <summary>The view of one cell of a <see cref="RecycledList"/>; views are reused for other rows as the list scrolls.</summary>
public class RecycledCell : Component
{
    /// <summary>The row this view shows now.</summary>
    public int DataIndex { get; internal set; } = -1;

    /// <summary>Called when the view leaves the screen and goes back to the pool.</summary>
    protected internal virtual void OnRecycled()
    {
    }
}
