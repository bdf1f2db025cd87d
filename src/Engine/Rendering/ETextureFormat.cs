namespace Engine.Rendering;

/// <summary>How the bytes of a <see cref="TextureSource"/> are laid out.</summary>
public enum ETextureFormat
{
    /// <summary>Four bytes a pixel: red, green, blue, alpha (straight alpha).</summary>
    Rgba32,

    /// <summary>One byte a pixel: coverage, drawn as white with that alpha (glyph atlases).</summary>
    Alpha8,
}
