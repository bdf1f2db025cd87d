namespace Game.Script.UIAnimation;

/// <summary>What a <see cref="TweenAnimation"/> moves.</summary>
public enum ETweenAnimationKind
{
    /// <summary>The anchored position (x, y of the end value).</summary>
    Move,

    /// <summary>The local scale (x, y, z of the end value).</summary>
    Scale,
}
