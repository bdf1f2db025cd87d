using Engine.UI;

namespace Engine.Text;

/// <summary>
/// A stretch of the shown text with one style. <see cref="Size"/> is an absolute size when
/// positive, else the label's size is used; either way it is multiplied by <see cref="Scale"/>.
/// </summary>
public readonly record struct TextStyleRun(int Start, int Length, bool Bold, bool HasColor, Color Color, float Size, float Scale, int Link)
{
    public int End => Start + Length;

    public float ResolveSize(float baseSize) => (Size > 0 ? Size : baseSize) * Scale;
}
