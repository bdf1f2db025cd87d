namespace Engine.Text;

/// <summary>
/// One glyph placed by a layout: its pen position on its line (x from the line's left edge),
/// its size, and the characters of the shown text it stands for.
/// </summary>
public record struct LaidGlyph(FontFace Face, int Glyph, float Size, float X, float Advance, int Line, int Start, int Length, int Run, bool IsWhitespace);
