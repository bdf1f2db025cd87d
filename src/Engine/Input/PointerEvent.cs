using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// The pointer as a handler sees it during one event. Positions are screen pixels (y down);
/// <see cref="Delta"/> is the move since the last event; <see cref="ScrollDelta"/> is in wheel
/// notches, positive away from the user (content moves down to show what is above).
/// </summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public float ScrollDelta { get; internal set; }

    /// <summary>The object the ray hit (the topmost raycast target), before bubbling to a handler.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>The object that got the pointer-down, while the pointer is held.</summary>
    public SceneObject? Pressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>False once a drag started on another object than the press: the release is then no click.</summary>
    public bool EligibleForClick { get; internal set; }
}
