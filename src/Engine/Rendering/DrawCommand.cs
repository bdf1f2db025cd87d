using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// One step of a draw list. Shapes are given in their rect's local units with the origin at the
/// bottom-left corner and y up; <see cref="Transform"/> takes those to screen pixels, so a backend
/// can draw rotated and squeezed rects exactly. <see cref="Bounds"/> is the screen box actually
/// drawn (inside the clip). Clip rects are in screen pixels.
/// </summary>
public struct DrawCommand
{
    public EDrawKind Kind;
    public Matrix3x2 Transform;
    public Vector2 Size;
    public float Radius;
    public Color Color;
    public TextureSource? Texture;
    public int GlyphStart;
    public int GlyphCount;
    public bool HasClip;
    public RectangleF Clip;
    public RectangleF Bounds;
    public SceneObject? Source;
    public string? Text;
}
