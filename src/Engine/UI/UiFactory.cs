using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI.Controls;

namespace Engine.UI;

/// <summary>
/// Short ways to build the usual UI objects with their parts named, so scene builders read top to
/// bottom like the screen looks. Every object is made under <c>parent</c>, centred in it unless
/// placed otherwise.
/// </summary>
public static class UiFactory
{
    /// <summary>An empty object of the given size.</summary>
    public static SceneObject Object(SceneObject parent, string name, Vector2 size)
    {
        var sceneObject = new SceneObject(name, parent);
        sceneObject.Rect.SizeDelta = size;
        return sceneObject;
    }

    /// <summary>An object stretched over its parent, less <paramref name="inset"/> on every side.</summary>
    public static SceneObject Stretched(SceneObject parent, string name, float inset = 0)
    {
        var sceneObject = new SceneObject(name, parent);
        sceneObject.Rect.Stretch();
        sceneObject.Rect.SizeDelta = new Vector2(-2 * inset);
        return sceneObject;
    }

    /// <summary>Anchors and pivots the rect at <paramref name="anchor"/> of its parent and places its pivot <paramref name="position"/> from there.</summary>
    public static SceneObject Place(this SceneObject sceneObject, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = sceneObject.Rect;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return sceneObject;
    }

    public static Image Image(SceneObject parent, string name, Color color, Vector2 size, float cornerRadius = 0)
    {
        var image = Object(parent, name, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Label Label(SceneObject parent, string name, string text, float fontSize, Vector2 size, Color? color = null)
    {
        var label = Object(parent, name, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.Black;
        return label;
    }

    /// <summary>A button: a rounded background image (tinted on press) with a centred label child "Text".</summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 size, Color background, Color textColor, float fontSize = 44)
    {
        var image = Image(parent, name, background, size, 24);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Stretched(image.SceneObject, "Text").AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = textColor;
        label.Bold = true;
        label.Alignment = EHorizontalAlignment.Center;
        label.VerticalAlignment = EVerticalAlignment.Middle;
        label.RaycastTarget = false;
        return button;
    }

    /// <summary>A toggle: a box "Box" with its mark "Box/Check" and a label "Label" beside it.</summary>
    public static Toggle Toggle(SceneObject parent, string name, string text, Vector2 size, Color box, Color check, Color textColor, float fontSize = 40)
    {
        var root = Object(parent, name, size);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var boxSide = size.Y;
        var boxImage = Image(root, "Box", box, new Vector2(boxSide), 12);
        boxImage.SceneObject.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(boxSide));
        var mark = Image(boxImage.SceneObject, "Check", check, new Vector2(boxSide * 0.6f), 8);
        var label = Label(root, "Label", text, fontSize, new Vector2(size.X - boxSide - 24, size.Y), textColor);
        label.SceneObject.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(size.X - boxSide - 24, size.Y));
        label.VerticalAlignment = EVerticalAlignment.Middle;
        label.RaycastTarget = false;
        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = boxImage;
        toggle.Graphic = mark;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    /// <summary>An input field: a background, a clipped text area "TextArea" holding "Placeholder" and "Text".</summary>
    public static InputField InputField(SceneObject parent, string name, string placeholder, Vector2 size, Color background, Color textColor, float fontSize = 40)
    {
        var image = Image(parent, name, background, size, 16);
        var area = Stretched(image.SceneObject, "TextArea", 20);
        area.AddComponent<RectMask>();
        var hint = Stretched(area, "Placeholder").AddComponent<Label>();
        hint.Text = placeholder;
        hint.FontSize = fontSize;
        hint.Color = textColor.WithAlpha(0.45f);
        hint.Wrap = false;
        hint.VerticalAlignment = EVerticalAlignment.Middle;
        hint.RaycastTarget = false;
        var text = Stretched(area, "Text").AddComponent<Label>();
        text.FontSize = fontSize;
        text.Color = textColor;
        text.VerticalAlignment = EVerticalAlignment.Middle;
        text.RaycastTarget = false;
        var field = image.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CaretColor = textColor;
        return field;
    }

    /// <summary>A vertical scroll view: a clipping viewport (this object) and its child "Content", anchored at the top.</summary>
    public static ScrollView ScrollView(SceneObject parent, string name, Vector2 size, Color background)
    {
        var image = Image(parent, name, background, size, 16);
        image.SceneObject.AddComponent<RectMask>();
        var content = new SceneObject("Content", image.SceneObject);
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = new Vector2(0, size.Y);
        var view = image.SceneObject.AddComponent<ScrollView>();
        view.Content = content;
        return view;
    }
}
