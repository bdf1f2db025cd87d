using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
using Modules.Localization;

namespace Quendale.Scene;

/// <summary>Builders and drawn pictures of the pack, settings and language screens.</summary>
public static partial class UiBuild
{
    private static Sprite? _tickSprite;
    private static Sprite? _customPackSprite;
    private static Sprite? _pencilSprite;

    // The custom-pack picture's colours, parsed once: its shade runs nine times a pixel.
    private static readonly Color _packTop = Color.FromHex("#FFD45C");
    private static readonly Color _packBottom = Color.FromHex("#F2A422");
    private static readonly Color _packEdge = Color.FromHex("#D98C14");
    private static readonly Color _packPlus = Color.FromHex("#6C4BD8");

    /// <summary>
    /// A localized text with arguments (counts), given a first value before its key so it never
    /// renders its bare template; filled later through the returned setter.
    /// </summary>
    public static LocalizedSmartSetter CountText(
        SceneObject parent,
        string name,
        string key,
        float size,
        Color? color = null,
        EHorizontalAlignment alignment = EHorizontalAlignment.Center,
        bool bold = false)
    {
        var label = Text(parent, name, null, size, color, alignment, bold);
        var localized = label.SceneObject.AddComponent<LocalizedLabel>();
        localized.SetArguments(0);
        localized.Key = key;
        return label.SceneObject.AddComponent<LocalizedSmartSetter>();
    }

    /// <summary>A text entry in the theme's look, its placeholder localized, with a length limit.</summary>
    public static InputField PackInputField(SceneObject parent, string name, string placeholderKey, int characterLimit, float fontSize = Theme.TYPE_BODY)
    {
        var field = UiFactory.InputField(parent, name, "", new Vector2(100, Theme.FIELD_HEIGHT), Theme.SURFACE, Theme.TEXT, fontSize);
        var plate = field.GetComponent<Image>()!;
        plate.CornerRadius = Theme.RADIUS_SMALL;
        field.TargetGraphic = plate;
        field.CharacterLimit = characterLimit;
        field.SelectionColor = Theme.ACCENT.WithAlpha(0.35f);
        field.CaretColor = Theme.ACCENT;
        if (field.Placeholder is Label hint)
        {
            hint.Color = Theme.TEXT_MUTED;
            hint.SceneObject.AddComponent<LocalizedLabel>().Key = placeholderKey;
        }

        field.SceneObject.Child("TextArea").Rect.SizeDelta = new Vector2(-2 * Theme.GAP, -Theme.GAP);
        return field;
    }

    /// <summary>
    /// A vertical scroll area filling the parent with a "Content" child anchored at its top; the
    /// area takes drags and the wheel over its whole face.
    /// </summary>
    public static ScrollView PackScrollArea(SceneObject parent, string name)
    {
        var view = UiFactory.ScrollView(parent, name, new Vector2(100, 100), Color.Clear);
        view.SceneObject.Fill();
        return view;
    }

    /// <summary>A label that shows a player's text exactly as typed (no markup read).</summary>
    public static Label PlayerText(SceneObject parent, string name, float size, Color? color = null, EHorizontalAlignment alignment = EHorizontalAlignment.Left)
    {
        var label = Text(parent, name, null, size, color, alignment);
        label.AutoSize = true;
        label.AutoSizeMax = size;
        label.AutoSizeMin = size * 0.6f;
        label.Overflow = ETextOverflow.Ellipsis;
        return label;
    }

    /// <summary>A round badge with a tick: the mark of a chosen pack or language.</summary>
    public static SceneObject TickBadge(SceneObject parent, string name, float size)
    {
        var badge = Plate(parent, name, Theme.ACCENT, size / 2);
        badge.RaycastTarget = false;
        badge.SceneObject.Rect.SizeDelta = new Vector2(size, size);
        var tick = Node(badge.SceneObject, "Tick").Fill(size * 0.18f, size * 0.18f, size * 0.18f, size * 0.18f).AddComponent<Image>();
        tick.Sprite = TickSprite();
        tick.Color = Theme.TEXT_ON_ACCENT;
        tick.PreserveAspect = true;
        tick.RaycastTarget = false;
        return badge.SceneObject;
    }

    /// <summary>A round button showing a drawn picture, tinted.</summary>
    public static Button PictureButton(SceneObject parent, string name, Sprite picture, Color plate, Color tint, float size)
    {
        var o = Node(parent, name);
        o.Rect.SizeDelta = new Vector2(size, size);
        var image = AddPlate(o, plate, size / 2);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        var mark = Node(o, "Picture").Fill(size * 0.16f, size * 0.16f, size * 0.16f, size * 0.16f).AddComponent<Image>();
        mark.Sprite = picture;
        mark.Color = tint;
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
        AddPressFeedback(o);
        return button;
    }

    /// <summary>A white tick on clear ground, tinted where it is used.</summary>
    public static Sprite TickSprite() => _tickSprite ??= Draw("tick", 96, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        Segment(x, y, 0.16f, 0.52f, 0.40f, 0.76f) < 0.075f || Segment(x, y, 0.40f, 0.76f, 0.84f, 0.26f) < 0.075f
            ? Color.White
            : Color.Clear);

    /// <summary>A white pencil on clear ground: the edit mark.</summary>
    public static Sprite PencilSprite() => _pencilSprite ??= Draw("pencil", 96, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
    {
        // Along the pencil from its tip at the lower left, and across it.
        var u = ((x - 0.2f) - (y - 0.8f)) / MathF.Sqrt(2);
        var v = ((x - 0.2f) + (y - 0.8f)) / MathF.Sqrt(2);
        const float HALF = 0.1f;
        const float TIP = 0.2f;
        var inTip = u >= 0 && u < TIP && MathF.Abs(v) < HALF * u / TIP;
        var inBody = u >= TIP + 0.03f && u < 0.62f && MathF.Abs(v) < HALF;
        var inEnd = u >= 0.66f && u < 0.8f && MathF.Abs(v) < HALF;
        return inTip || inBody || inEnd ? Color.White : Color.Clear;
    });

    /// <summary>The picture of every custom pack: a note pad with lines and a plus, in the style of the pack icons.</summary>
    public static Sprite CustomPackSprite() => _customPackSprite ??= Draw("custom_pack", 256, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
    {
        if (!InRoundedBox(x, y, 0.04f, 0.04f, 0.96f, 0.96f, 0.2f))
        {
            return Color.Clear;
        }

        var ground = Color.Lerp(_packTop, _packBottom, y);
        if (y > 0.9f)
        {
            ground = _packEdge;
        }

        var plus = (x - 0.72f) * (x - 0.72f) + (y - 0.72f) * (y - 0.72f);
        if (plus < 0.16f * 0.16f)
        {
            var bar = (MathF.Abs(x - 0.72f) < 0.028f && MathF.Abs(y - 0.72f) < 0.095f) || (MathF.Abs(y - 0.72f) < 0.028f && MathF.Abs(x - 0.72f) < 0.095f);
            return bar ? Color.White : _packPlus;
        }

        if (plus < 0.19f * 0.19f)
        {
            return ground;
        }

        if (InRoundedBox(x, y, 0.22f, 0.2f, 0.7f, 0.8f, 0.06f))
        {
            var line = Segment(x, y, 0.31f, 0.36f, 0.61f, 0.36f) < 0.025f
                || Segment(x, y, 0.31f, 0.5f, 0.61f, 0.5f) < 0.025f
                || Segment(x, y, 0.31f, 0.64f, 0.5f, 0.64f) < 0.025f;
            return line ? _packBottom : Color.White;
        }

        return ground;
    });

    /// <summary>
    /// Rasterises a picture from a colour function over [0, 1]² (y down), three by three samples a pixel.
    /// Hundreds of thousands of samples run once at start: the shading code is compiled optimised
    /// straight away rather than run first through the quick unoptimised tier.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Sprite Draw(string name, int size, Func<float, float, Color> shade)
    {
        const int SAMPLES = 3;
        var rgba = new byte[size * size * 4];
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < SAMPLES; sy++)
                {
                    for (var sx = 0; sx < SAMPLES; sx++)
                    {
                        var c = shade((px + (sx + 0.5f) / SAMPLES) / size, (py + (sy + 0.5f) / SAMPLES) / size);
                        r += c.R * c.A;
                        g += c.G * c.A;
                        b += c.B * c.A;
                        a += c.A;
                    }
                }

                var at = (py * size + px) * 4;
                rgba[at] = Byte(a > 0 ? r / a : 0);
                rgba[at + 1] = Byte(a > 0 ? g / a : 0);
                rgba[at + 2] = Byte(a > 0 ? b / a : 0);
                rgba[at + 3] = Byte(a / (SAMPLES * SAMPLES));
            }
        }

        return Sprite.FromPixels(name, size, size, rgba);

        static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Segment(float x, float y, float x0, float y0, float x1, float y1)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var t = Math.Clamp(((x - x0) * dx + (y - y0) * dy) / (dx * dx + dy * dy), 0, 1);
        var ex = x - (x0 + t * dx);
        var ey = y - (y0 + t * dy);
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool InRoundedBox(float x, float y, float x0, float y0, float x1, float y1, float radius)
    {
        var cx = Math.Clamp(x, x0 + radius, x1 - radius);
        var cy = Math.Clamp(y, y0 + radius, y1 - radius);
        return x >= x0 && x <= x1 && y >= y0 && y <= y1 && (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius;
    }
}
