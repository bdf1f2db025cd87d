using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A card with two faces among its children: <see cref="Front"/> is drawn and hit while the
/// object faces the viewer, <see cref="Back"/> once a flip (rotation about y) passes 90°.
/// Neither face is mirrored.
/// </summary>
public sealed class TwoSided : Component
{
    public SceneObject? Front { get; set; }

    public SceneObject? Back { get; set; }
}
