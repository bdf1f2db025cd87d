using System.Numerics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// One glyph on the screen: its corners in screen pixels (clockwise from the top-left), the
/// pixel box it samples from its atlas page, and its colour.
/// </summary>
public struct GlyphQuad
{
    public TextureSource Page;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;
    public Vector2 BottomLeft;
    public int SourceX;
    public int SourceY;
    public int SourceWidth;
    public int SourceHeight;
    public Color Color;
}
