using System.Numerics;
using Engine.Rendering;
using Engine.UI.Layout;

namespace Engine.UI;

/// <summary>
/// A rect filled with a colour or a sprite (tinted by the colour), optionally with round corners.
/// With no sprite, or an empty one, it draws its plain colour. Its preferred size is the
/// sprite's native size.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius in canvas units, clamped to half the shorter side.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Draws the sprite as large as fits the rect, keeping its shape, centred.</summary>
    public bool PreserveAspect { get; set; }

    public float MinWidth => 0;

    public float PreferredWidth => Sprite is { IsEmpty: false } sprite ? sprite.Width : 0;

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight => Sprite is { IsEmpty: false } sprite ? sprite.Height : 0;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    /// <summary>Sizes the rect to the sprite's pixel size (anchors brought together first).</summary>
    public void SetNativeSize()
    {
        if (Sprite is not { IsEmpty: false } sprite)
        {
            return;
        }

        Rect.AnchorMax = Rect.AnchorMin;
        Rect.SizeDelta = sprite.Size;
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected internal override void Draw(DrawContext context)
    {
        var min = context.Min;
        var size = context.Size;
        if (PreserveAspect && Sprite is { IsEmpty: false } sprite && size.X > 0 && size.Y > 0)
        {
            var scale = MathF.Min(size.X / sprite.Width, size.Y / sprite.Height);
            var fitted = new Vector2(sprite.Width, sprite.Height) * scale;
            min += (size - fitted) / 2;
            size = fitted;
        }

        context.AddShape(min, size, DrawColor, CornerRadius, Sprite);
    }
}
