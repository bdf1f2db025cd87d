using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something drawn on the canvas and, when <see cref="RaycastTarget"/> is on, hit by the pointer.
/// <see cref="Color"/> is the graphic's own colour; <see cref="Tint"/> multiplies it and belongs to
/// whoever animates it (a button's press feedback). Hits count whatever the alpha, so a clear
/// full-screen image blocks everything below it.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A multiplier on <see cref="Color"/>, white by default.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer can hit this graphic (and so its object and the handlers above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => Color * Tint;

    /// <summary>Adds this graphic's commands; called once a frame in the draw stage while the graphic is enabled and its object active.</summary>
    protected internal abstract void Draw(DrawContext context);
}
