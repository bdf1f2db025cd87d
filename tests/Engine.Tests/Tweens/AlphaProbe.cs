using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>A bare opacity for fade tests.</summary>
internal sealed class AlphaProbe : IAlphaTarget
{
    public float Alpha { get; set; }
}
