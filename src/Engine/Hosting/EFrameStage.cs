namespace Engine.Hosting;

/// <summary>The places in a frame where subsystems hook their work, in frame order.</summary>
public enum EFrameStage
{
    /// <summary>First of all, before any input is read: work that must be done before the frame's events.</summary>
    FrameStart,

    /// <summary>Before Start and Update: pointer and keyboard events are dispatched.</summary>
    Input,

    /// <summary>After tweens: layout groups and rects are resolved.</summary>
    Layout,

    /// <summary>After layout: stores write what changed this frame.</summary>
    EndOfFrame,

    /// <summary>Last: the tree becomes a draw list and is drawn.</summary>
    Draw,
}
