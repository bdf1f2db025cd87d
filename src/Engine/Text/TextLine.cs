namespace Engine.Text;

/// <summary>
/// One line of a layout. Positions are in the text's space: x from the layout's left edge,
/// y down from its top.
/// </summary>
public record struct TextLine(float Top, float Height, float Baseline, float Left, float Width, int FirstGlyph, int GlyphCount, int Start, int End);
