using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Controls;
using Game.Script;
using Game.Script.Panel;
using Game.Script.UIAnimation;
using Modules.Localization;

namespace Quendale.Scene;

/// <summary>The pieces the menu screens share: a header, setting rows, the on/off switch, bottom sheets.</summary>
public static partial class UiBuild
{
    private static readonly Vector2 _topLeft = new(0, 1);
    private static readonly Vector2 _leftMiddle = new(0, 0.5f);
    private static readonly Vector2 _rightMiddle = new(1, 0.5f);
    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    /// <summary>Sets the size of an icon button's glyph; thin glyphs ("‹", "×") need more than the default to read.</summary>
    public static void GlyphSize(Button button, float size)
    {
        if (button.SceneObject.Find("Glyph")?.GetComponent<Label>() is { } glyph)
        {
            glyph.FontSize = size;
        }
    }

    /// <summary>A text whose content the code sets (counts, names), not bound to a string-table key.</summary>
    public static Label Plain(SceneObject parent, string name, float size, Color? color = null, EHorizontalAlignment alignment = EHorizontalAlignment.Center, bool bold = false) =>
        Text(parent, name, null, size, color, alignment, bold);

    /// <summary>A localized text with arguments the code fills through the setter beside it.</summary>
    public static LocalizedSmartSetter SmartText(SceneObject parent, string name, string key, float size, Color? color = null, EHorizontalAlignment alignment = EHorizontalAlignment.Center, bool bold = false)
    {
        var label = Text(parent, name, key, size, color, alignment, bold);
        var setter = new LocalizedSmartSetter { _localizeStringEvent = label.GetComponent<LocalizedLabel>() };
        label.SceneObject.AddComponent(setter);
        return setter;
    }

    /// <summary>Keeps a label on one line, shrinking it to fit down to 60 % of its size, then cutting it with an ellipsis.</summary>
    public static Label FitOneLine(Label label, float size)
    {
        label.Wrap = false;
        label.AutoSize = true;
        label.AutoSizeMax = size;
        label.AutoSizeMin = size * 0.6f;
        label.Overflow = ETextOverflow.Ellipsis;
        return label;
    }

    /// <summary>Lets a label wrap onto more lines, shrinking to fit its rect down to 60 % of its size.</summary>
    public static Label FitLines(Label label, float size)
    {
        label.Wrap = true;
        label.AutoSize = true;
        label.AutoSizeMax = size;
        label.AutoSizeMin = size * 0.6f;
        label.Overflow = ETextOverflow.Ellipsis;
        return label;
    }

    /// <summary>The tint that hides a row's press light while the row is not held.</summary>
    private static readonly Color _unlit = new(1, 1, 1, 0);

    /// <summary>
    /// A tappable row of a settings block: a plate that lights up when pressed, the localized
    /// caption on the left ("Caption"). The caller adds the value on the right.
    /// </summary>
    public static Button SettingRow(SceneObject parent, string name, string captionKey, float captionWidth)
    {
        var o = Node(parent, name);
        // The plate is the press light: drawn only while the row is held, gone once released.
        var plate = AddPlate(o, Theme.ROW_ON, Theme.RADIUS_SMALL);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.NormalColor = _unlit;
        button.HighlightedColor = _unlit;
        button.DisabledColor = _unlit;
        button.PressedColor = Color.White;
        var caption = Text(o, "Caption", captionKey, Theme.TYPE_BODY, alignment: EHorizontalAlignment.Left);
        caption.SceneObject.Place(_leftMiddle, new Vector2(Theme.GAP, 0), new Vector2(captionWidth, Theme.ROW_HEIGHT));
        FitOneLine(caption, Theme.TYPE_BODY);
        AddPressFeedback(o);
        return button;
    }

    /// <summary>The "›" that says a row opens something.</summary>
    public static Label Chevron(SceneObject row)
    {
        var chevron = Plain(row, "Chevron", Theme.TYPE_HEADING, Theme.TEXT_MUTED, bold: true);
        chevron.Text = "›";
        chevron.RichText = false;
        chevron.SceneObject.Place(_rightMiddle, new Vector2(-Theme.GAP_SMALL, 0), new Vector2(56, Theme.ROW_HEIGHT));
        return chevron;
    }

    /// <summary>A thin line under a row, <paramref name="top"/> below the top of the block.</summary>
    public static void Divider(SceneObject block, float top)
    {
        var line = Plate(block, "Divider", Theme.DIVIDER);
        line.RaycastTarget = false;
        line.SceneObject.TopBand(2, top - 1, Theme.GAP);
    }

    /// <summary>The on/off switch: a pill track ("Switch"), its on-colour ("On") and the round knob ("Knob").</summary>
    public static ButtonSwitcher Switcher(SceneObject parent, string name = "Switch")
    {
        var o = Node(parent, name);
        o.Rect.SizeDelta = new Vector2(Theme.SWITCH_WIDTH, Theme.SWITCH_HEIGHT);
        var track = AddPlate(o, Theme.SWITCH_OFF, Theme.SWITCH_HEIGHT / 2);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = track;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        var on = Plate(o, "On", Theme.SWITCH_ON, Theme.SWITCH_HEIGHT / 2);
        on.SceneObject.Fill();
        on.RaycastTarget = false;
        on.Alpha = 0;
        var knobSize = Theme.SWITCH_HEIGHT - 2 * Theme.SWITCH_KNOB_INSET;
        var travel = (Theme.SWITCH_WIDTH - Theme.SWITCH_HEIGHT) / 2;
        var knob = Plate(o, "Knob", Theme.SWITCH_KNOB, knobSize / 2);
        knob.RaycastTarget = false;
        knob.SceneObject.Place(_centre, new Vector2(-travel, 0), new Vector2(knobSize, knobSize));
        AddPressFeedback(o);
        var switcher = new ButtonSwitcher { _button = button, _onPanel = on, _control = knob.Rect, _anchor = new Vector2(-travel, travel) };
        o.AddComponent(switcher);
        return switcher;
    }

    /// <summary>A row with a localized caption that wraps onto two lines and a switch on the right.</summary>
    public static ButtonSwitcher SwitchRow(SceneObject row, string captionKey, out Label caption)
    {
        caption = Text(row, "Caption", captionKey, Theme.TYPE_LABEL, alignment: EHorizontalAlignment.Left);
        caption.SceneObject.Fill(left: Theme.GAP, right: Theme.GAP * 2 + Theme.SWITCH_WIDTH);
        FitLines(caption, Theme.TYPE_LABEL);
        var switcher = Switcher(row);
        switcher.SceneObject.Place(_rightMiddle, new Vector2(-Theme.GAP, 0), new Vector2(Theme.SWITCH_WIDTH, Theme.SWITCH_HEIGHT));
        return switcher;
    }

    /// <summary>
    /// A bottom sheet on a popup's root: a scrim over the screen beneath (it takes the taps that
    /// miss the sheet) and the sheet ("Sheet") resting on the bottom edge, <paramref name="height"/> tall.
    /// </summary>
    public static SceneObject BottomSheet(SceneObject root, float height)
    {
        var scrim = Plate(root, "Scrim", Theme.SCRIM);
        scrim.SceneObject.Fill();
        var sheet = Node(root, "Sheet").BottomBand(height);
        // The plate runs past the bottom edge so only its top corners show rounded.
        var plate = Plate(sheet, "Plate", Theme.SURFACE, Theme.RADIUS_CARD);
        plate.SceneObject.Fill(bottom: -Theme.RADIUS_CARD);
        var grip = Plate(sheet, "Grip", Theme.OUTLINE, 6);
        grip.RaycastTarget = false;
        grip.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(120, 12));
        return sheet;
    }

    /// <summary>A popup's close button ("Close", top-left of the sheet) and its title ("Title").</summary>
    public static Button SheetHeader(SceneObject sheet, string titleKey)
    {
        var close = IconButton(sheet, "Close", "×");
        Engine.UI.Controls.KeyShortcut.Cancel(close);
        close.SceneObject.Place(_topLeft, new Vector2(Theme.MARGIN - 16, -Theme.GAP - 8), new Vector2(Theme.ICON_BUTTON, Theme.ICON_BUTTON));
        GlyphSize(close, Theme.ICON_BUTTON * 0.6f);
        var title = Text(sheet, "Title", titleKey, Theme.TYPE_HEADING, bold: true);
        title.SceneObject.TopBand(Theme.ICON_BUTTON, Theme.GAP + 8, Theme.MARGIN + Theme.ICON_BUTTON);
        FitOneLine(title, Theme.TYPE_HEADING);
        return close;
    }

    /// <summary>The popup motion: the sheet rises from below the screen and sinks back; the scrim comes and goes at once.</summary>
    public static void AddSheetMotion(PanelBase panel, SceneObject sheet, float distance)
    {
        var show = new TweenAnimation
        {
            target = sheet.Rect,
            kind = ETweenAnimationKind.Move,
            duration = Theme.SHOW_DURATION,
            ease = EEase.OutCubic,
            isFrom = true,
            EndValue = new Vector3(0, -distance, 0),
        };
        var hide = new TweenAnimation
        {
            target = sheet.Rect,
            kind = ETweenAnimationKind.Move,
            duration = Theme.HIDE_DURATION,
            ease = EEase.InOutCubic,
            EndValue = new Vector3(0, -distance, 0),
        };
        sheet.AddComponent(show);
        sheet.AddComponent(hide);
        panel.showAnimation = show;
        panel.hideAnimation = hide;
    }

    /// <summary>A cover over a button that cannot be used now: it dims the button and takes its taps.</summary>
    public static SceneObject BlockOver(Button button, string name)
    {
        var cover = Plate(button.SceneObject.Parent!, name, Theme.BLOCKED, Theme.RADIUS_BUTTON);
        var rect = cover.Rect;
        var source = button.Rect;
        rect.AnchorMin = source.AnchorMin;
        rect.AnchorMax = source.AnchorMax;
        rect.Pivot = source.Pivot;
        rect.SizeDelta = source.SizeDelta;
        rect.AnchoredPosition = source.AnchoredPosition;
        cover.SceneObject.SetActive(false);
        return cover.SceneObject;
    }
}
