using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.Text;
using Engine.UI;
using Engine.UI.Controls;
using Modules.Localization;

namespace Quendale.Scene;

/// <summary>Builders the Question round's screens share: the header, a clipped scroll area, the answer field.</summary>
public static partial class UiBuild
{
    /// <summary>A vertical scroll area clipping its "Content", which is anchored at the top.</summary>
    public static ScrollView QuestionScroll(SceneObject parent, string name)
    {
        var o = Node(parent, name);
        AddPlate(o, Color.Clear);
        o.AddComponent<RectMask>();
        var content = Node(o, "Content");
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = Vector2.Zero;
        var view = o.AddComponent<ScrollView>();
        view.Content = content;
        return view;
    }

    /// <summary>
    /// A one-line field for a player's text, dark on white, with a localized hint while empty.
    /// What is typed shows exactly as typed (no markup).
    /// </summary>
    public static InputField AnswerField(SceneObject parent, string name, string placeholderKey, float fontSize = Theme.TYPE_BODY)
    {
        var o = Node(parent, name);
        var plate = AddPlate(o, Theme.ANSWER_FIELD, Theme.RADIUS_SMALL);
        var area = Node(o, "TextArea").Fill(left: 36, right: 36, top: 12, bottom: 12);
        area.AddComponent<RectMask>();
        var hint = Text(area, "Placeholder", placeholderKey, fontSize, Theme.ANSWER_FIELD_TEXT.WithAlpha(0.65f), EHorizontalAlignment.Left);
        hint.SceneObject.Fill();
        hint.Wrap = false;
        hint.Overflow = ETextOverflow.Ellipsis;
        var text = Text(area, "Text", null, fontSize, Theme.ANSWER_FIELD_TEXT, EHorizontalAlignment.Left);
        text.SceneObject.Fill();
        var field = o.AddComponent<InputField>();
        field.TargetGraphic = plate;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CaretColor = Theme.ANSWER_FIELD_TEXT;
        field.SelectionColor = Theme.SECONDARY.WithAlpha(0.45f);
        return field;
    }

    /// <summary>A localized text whose template takes arguments, with its argument setter.</summary>
    public static (Label Label, LocalizedSmartSetter Setter) ArgumentText(
        SceneObject parent, string name, string key, float size, Color? color, params object?[] initialArguments)
    {
        var label = Text(parent, name, null, size, color);
        return (label, BindArguments(label, key, initialArguments));
    }

    /// <summary>
    /// Binds <paramref name="label"/> to a template that takes arguments and wires a setter for
    /// them. It starts with <paramref name="initialArguments"/>, so it renders before the screen
    /// sets its own.
    /// </summary>
    public static LocalizedSmartSetter BindArguments(Label label, string key, params object?[] initialArguments)
    {
        var o = label.SceneObject;
        var localized = o.AddComponent<LocalizedLabel>();
        localized.SetArguments(initialArguments);
        localized.Key = key;
        return o.AddWired(new LocalizedSmartSetter { _localizeStringEvent = localized });
    }

    /// <summary>Adds a component made with its fields set, and gives it back typed.</summary>
    public static T AddWired<T>(this SceneObject o, T component) where T : Component
    {
        o.AddComponent(component);
        return component;
    }

    /// <summary>A label for text that is not markup (player text, pack questions): shown exactly as it is.</summary>
    public static Label Verbatim(SceneObject parent, string name, float size, Color? color = null, EHorizontalAlignment alignment = EHorizontalAlignment.Center, bool bold = false)
    {
        var label = Text(parent, name, null, size, color, alignment, bold);
        label.RichText = false;
        return label;
    }
}
