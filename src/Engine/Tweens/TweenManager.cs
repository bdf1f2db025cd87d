using Engine.Timing;

namespace Engine.Tweens;

/// <summary>Runs the tweens of one runtime once per frame.</summary>
public sealed class TweenManager
{
    private readonly FrameTime _time;

    internal TweenManager(FrameTime time) => _time = time;

    internal void Update()
    {
        _ = _time;
    }
}
