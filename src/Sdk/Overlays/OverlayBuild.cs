using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;

namespace Sdk.Overlays;

/// <summary>The few pieces the overlays are made of, in their placeholder look.</summary>
internal static class OverlayBuild
{
    private static readonly Vector2 _top = new(0.5f, 1);

    /// <summary>A cover over the whole window that takes every tap under it.</summary>
    public static Image Scrim(SceneObject parent, string name, Color color)
    {
        var image = UiFactory.Stretched(parent, name).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A rounded card centred in its parent.</summary>
    public static Image Card(SceneObject parent, string name, Vector2 size)
    {
        return UiFactory.Image(parent, name, OverlayLook.CARD, size, OverlayLook.CARD_RADIUS);
    }

    /// <summary>A text across the card, <paramref name="top"/> below its top edge, centred.</summary>
    public static Label Text(SceneObject card, string name, string text, float fontSize, float top, float height, Color color, bool bold = false)
    {
        var width = card.Rect.SizeDelta.X - 2 * 56;
        var label = UiFactory.Label(card, name, text, fontSize, new Vector2(width, height), color);
        label.SceneObject.Place(_top, new Vector2(0, -top), new Vector2(width, height));
        label.Bold = bold;
        label.Alignment = EHorizontalAlignment.Center;
        label.VerticalAlignment = EVerticalAlignment.Middle;
        label.RaycastTarget = false;

        // Unit ids and the like come from settings: shown as they are, never read as markup.
        label.RichText = false;
        return label;
    }

    /// <summary>The small grey "PLACEHOLDER" tag at the top of a card.</summary>
    public static void Badge(SceneObject card, string text)
    {
        var badge = UiFactory.Image(card, "Badge", OverlayLook.BADGE, new Vector2(300, 52), 26);
        badge.RaycastTarget = false;
        badge.SceneObject.Place(_top, new Vector2(0, -44), new Vector2(300, 52));
        Caption(badge.SceneObject, text, OverlayLook.TYPE_BADGE, OverlayLook.ON_PRIMARY, bold: true);
    }

    /// <summary>A text that fills <paramref name="box"/>, centred both ways; it takes no taps.</summary>
    public static Label Caption(SceneObject box, string text, float fontSize, Color color, bool bold = false)
    {
        var label = UiFactory.Stretched(box, "Text").AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = bold;
        label.Color = color;
        label.Alignment = EHorizontalAlignment.Center;
        label.VerticalAlignment = EVerticalAlignment.Middle;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button at the bottom of a card, <paramref name="x"/> from the card's centre.</summary>
    public static Button Button(SceneObject card, string name, string text, bool primary, float x, float width, Action onClick)
    {
        var size = new Vector2(width, 124);
        var button = UiFactory.Button(card, name, text, size, primary ? OverlayLook.PRIMARY : OverlayLook.SECONDARY,
            primary ? OverlayLook.ON_PRIMARY : OverlayLook.INK, OverlayLook.TYPE_BODY + 4);
        button.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(x, 56), size);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
