namespace Engine.Text;

/// <summary>
/// Where a glyph rasterised at one pixel size sits in the atlas, and where its box sits relative to
/// the pen on the baseline, in pixels (y down). An empty glyph (a space) has no page.
/// </summary>
public readonly record struct GlyphBitmap(AtlasPage? Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY);
