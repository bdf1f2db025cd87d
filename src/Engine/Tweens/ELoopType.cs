namespace Engine.Tweens;

/// <summary>How a looping tween starts each new pass.</summary>
public enum ELoopType
{
    /// <summary>Every pass runs from the start to the end again.</summary>
    Restart,

    /// <summary>Passes alternate: forwards, then backwards, then forwards again.</summary>
    Yoyo,
}
