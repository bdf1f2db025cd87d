namespace Engine.Text;

/// <summary>
/// What the font check found in a font's bytes: where the font starts in them, how many glyphs
/// it has, which glyphs must not be drawn, and which kerning tables are safe to read.
/// </summary>
internal sealed record FontStructure(int Start, int GlyphCount, bool[] BadGlyphs, int BadGlyphCount, bool KernTableUsable, bool PositioningUsable);
