using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>What a graphic needs to add its commands: its place on the screen, the alpha of its groups and the clip.</summary>
public readonly ref struct DrawContext
{
    internal DrawContext(UiSystem ui, DrawList list, SceneObject sceneObject, in Matrix3x2 world, Vector2 size, float alpha, bool hasClip, RectangleF clip)
    {
        Ui = ui;
        List = list;
        Object = sceneObject;
        World = world;
        Size = size;
        Alpha = alpha;
        HasClip = hasClip;
        Clip = clip;
    }

    public UiSystem Ui { get; }

    public DrawList List { get; }

    public SceneObject Object { get; }

    /// <summary>Local (origin at the pivot, y up) → screen pixels.</summary>
    public Matrix3x2 World { get; }

    public Vector2 Size { get; }

    /// <summary>The product of the alphas of the canvas groups above and on the object.</summary>
    public float Alpha { get; }

    public bool HasClip { get; }

    public RectangleF Clip { get; }

    /// <summary>The rect's bottom-left corner in local space.</summary>
    public Vector2 Min => -Object.Rect.Pivot * Size;

    /// <summary>Screen pixels per local unit along the rect's vertical axis (unaffected by a flip's squeeze).</summary>
    public float PixelsPerUnit => MathF.Sqrt(World.M21 * World.M21 + World.M22 * World.M22);

    /// <summary>Clips a screen box to the clip and the window; false when nothing is left.</summary>
    public bool Cull(RectangleF bounds, out RectangleF visible)
    {
        visible = RectangleF.Intersect(bounds, new RectangleF(0, 0, Ui.ScreenSize.X, Ui.ScreenSize.Y));
        if (HasClip)
        {
            visible = RectangleF.Intersect(visible, Clip);
        }

        return visible.Width > 0 && visible.Height > 0;
    }

    /// <summary>Adds a rect, rounded rect or image covering the local box from <paramref name="min"/> of <paramref name="size"/>.</summary>
    public void AddShape(Vector2 min, Vector2 size, Color color, float radius, TextureSource? texture, string? text = null)
    {
        color = color.WithAlpha(color.A * Alpha);
        if (color.A <= 0 || size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        var transform = Matrix3x2.CreateTranslation(min) * World;
        if (!Cull(UiTransform.Bounds(transform, Vector2.Zero, size), out var visible))
        {
            return;
        }

        radius = Math.Clamp(radius, 0, MathF.Min(size.X, size.Y) / 2);
        var kind = texture is { IsEmpty: false } ? EDrawKind.Image : radius > 0 ? EDrawKind.RoundedRect : EDrawKind.Rect;
        List.Add(new DrawCommand
        {
            Kind = kind,
            Transform = transform,
            Size = size,
            Radius = radius,
            Color = color,
            Texture = kind == EDrawKind.Image ? texture : null,
            HasClip = HasClip,
            Clip = Clip,
            Bounds = visible,
            Source = Object,
            Text = text,
        });
    }
}
