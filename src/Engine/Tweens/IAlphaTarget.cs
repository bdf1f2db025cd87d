namespace Engine.Tweens;

/// <summary>Anything with an opacity that a fade can drive (images, labels, groups).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
