using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;

namespace Quendale.Scene;

/// <summary>
/// The small vocabulary the scene builders are written in: make a child, place it, give it a
/// plate, a text or a button in the theme's look. Builders read top to bottom like the screen.
/// </summary>
public static partial class UiBuild
{
    /// <summary>A new child object, centred, 100 × 100 until placed.</summary>
    public static SceneObject Node(SceneObject parent, string name) => new(name, parent);

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public static SceneObject Fill(this SceneObject o, float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        var rect = o.Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        rect.AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return o;
    }

    /// <summary>A band across the full width of the parent, <paramref name="top"/> below its top edge.</summary>
    public static SceneObject TopBand(this SceneObject o, float height, float top = 0, float sideMargin = 0)
    {
        var rect = o.Rect;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-2 * sideMargin, height);
        rect.AnchoredPosition = new Vector2(0, -top);
        return o;
    }

    /// <summary>A band across the full width of the parent, <paramref name="bottom"/> above its bottom edge.</summary>
    public static SceneObject BottomBand(this SceneObject o, float height, float bottom = 0, float sideMargin = 0)
    {
        var rect = o.Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(-2 * sideMargin, height);
        rect.AnchoredPosition = new Vector2(0, bottom);
        return o;
    }

    /// <summary>Adds a layout element asking for a fixed height (and width when given).</summary>
    public static SceneObject Sized(this SceneObject o, float height, float width = -1, float flexibleWidth = -1)
    {
        var element = o.GetComponent<LayoutElement>() ?? o.AddComponent<LayoutElement>();
        element.PreferredHeight = height;
        element.MinHeight = height;
        element.PreferredWidth = width;
        element.FlexibleWidth = flexibleWidth;
        return o;
    }

    /// <summary>A coloured plate, optionally with rounded corners.</summary>
    public static Image Plate(SceneObject parent, string name, Color color, float radius = 0)
    {
        var o = Node(parent, name);
        return AddPlate(o, color, radius);
    }

    public static Image AddPlate(SceneObject o, Color color, float radius = 0)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A picture from the content folder ("pictures/flags/en.png"), kept in aspect.</summary>
    public static Image Picture(SceneObject parent, string name, string? contentPath = null)
    {
        var image = Node(parent, name).AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (contentPath != null)
        {
            image.Sprite = Sprite.Load(Path.Combine(Engine.Platform.Application.ContentPath, contentPath));
        }

        return image;
    }

    /// <summary>A text bound to a string-table key (localized), or plain when the key is null.</summary>
    public static Label Text(
        SceneObject parent,
        string name,
        string? key,
        float size,
        Color? color = null,
        EHorizontalAlignment alignment = EHorizontalAlignment.Center,
        bool bold = false)
    {
        var o = Node(parent, name);
        var label = o.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color ?? Theme.TEXT;
        label.Alignment = alignment;
        label.VerticalAlignment = EVerticalAlignment.Middle;
        label.Bold = bold;
        label.RaycastTarget = false;
        if (key != null)
        {
            o.AddComponent<LocalizedLabel>().Key = key;
        }

        return label;
    }

    /// <summary>A full-width button with a localized caption in one of the theme's styles.</summary>
    public static Button Button(SceneObject parent, string name, string? key, EButtonStyle style = EButtonStyle.Secondary, float fontSize = Theme.TYPE_LABEL)
    {
        var o = Node(parent, name);
        var (plate, text) = style switch
        {
            EButtonStyle.Primary => (Theme.ACCENT, Theme.TEXT_ON_ACCENT),
            EButtonStyle.Danger => (Theme.DANGER, Theme.TEXT),
            EButtonStyle.Plain => (Color.Clear, Theme.TEXT_MUTED),
            _ => (Theme.SURFACE_RAISED, Theme.TEXT),
        };
        var button = Pressable(o, plate, Theme.RADIUS_BUTTON);
        var caption = Text(o, "Label", key, fontSize, text, bold: style != EButtonStyle.Plain);
        caption.SceneObject.Fill(left: 24, right: 24);
        caption.AutoSize = true;
        caption.AutoSizeMax = fontSize;
        caption.AutoSizeMin = fontSize * 0.6f;
        AddPressFeedback(o);
        return button;
    }

    /// <summary>A round button showing a short glyph ("&lt;", "×", "+").</summary>
    public static Button IconButton(SceneObject parent, string name, string glyph, Color? plate = null, float size = Theme.ICON_BUTTON)
    {
        var o = Node(parent, name);
        o.Rect.SizeDelta = new Vector2(size, size);
        var button = Pressable(o, plate ?? Theme.SURFACE_RAISED, size / 2);
        var caption = Text(o, "Glyph", null, size * 0.5f, Theme.TEXT, bold: true);
        caption.Text = glyph;
        caption.RichText = false;
        caption.SceneObject.Fill();
        AddPressFeedback(o);
        return button;
    }

    /// <summary>Stacks the children vertically from the top, each as wide as the column.</summary>
    public static VerticalLayoutGroup Column(SceneObject o, float spacing = Theme.GAP, Padding padding = default, EChildAlignment alignment = EChildAlignment.UpperCenter) =>
        Group<VerticalLayoutGroup>(o, spacing, padding, alignment, expandHeight: false);

    /// <summary>Lines the children up side by side, each as tall as the row.</summary>
    public static HorizontalLayoutGroup Row(SceneObject o, float spacing = Theme.GAP, Padding padding = default, EChildAlignment alignment = EChildAlignment.MiddleCenter) =>
        Group<HorizontalLayoutGroup>(o, spacing, padding, alignment, expandHeight: true);

    private static T Group<T>(SceneObject o, float spacing, Padding padding, EChildAlignment alignment, bool expandHeight)
        where T : HorizontalOrVerticalLayoutGroup, new()
    {
        var group = o.AddComponent<T>();
        group.Spacing = spacing;
        group.Padding = padding;
        group.ChildAlignment = alignment;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        group.ChildForceExpandHeight = expandHeight;
        return group;
    }

    /// <summary>A plate that is a button: it darkens and shrinks while pressed.</summary>
    private static Button Pressable(SceneObject o, Color plate, float radius)
    {
        var image = AddPlate(o, plate, radius);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        return button;
    }

    /// <summary>The press feedback every button carries: it shrinks while held.</summary>
    public static void AddPressFeedback(SceneObject o) => o.AddComponent<UIAnimationClick>();
}
