namespace Engine.Text;

/// <summary>A further source of glyphs for characters the UI faces lack, asked glyph by glyph.</summary>
public interface IFontFallback
{
    /// <summary>A face that has a glyph of its own for <paramref name="codepoint"/>, or null.</summary>
    FontFace? FaceFor(int codepoint);
}
