using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Controls;
using Engine.Tweens;
using Game.Script.Panel;
using Game.Script.UIAnimation;
using Modules.UI;

namespace Quendale.Scene;

/// <summary>How every screen is put together: a screen object filling the canvas, its root as first child, and its motion.</summary>
public static class ScreenBuild
{
    /// <summary>
    /// Makes the screen object and its root (hidden unless <paramref name="visible"/>) with the
    /// screen background; the root keeps to the safe area and carries the resets its motion uses. The caller fills the root and then adds the screen component with
    /// <see cref="AddScreen{T}"/>.
    /// </summary>
    public static SceneObject Screen(SceneObject screens, string name, out SceneObject root, bool visible = false, bool background = true)
    {
        var screen = UiBuild.Node(screens, name).Fill();
        root = UiBuild.Node(screen, "Root").Fill();
        root.AddComponent<SafeArea>();
        root.AddComponent<UIAnimationReset>();
        if (background)
        {
            UiBuild.AddPlate(root, Theme.BACKGROUND);
        }

        root.SetActive(visible);
        return screen;
    }

    /// <summary>
    /// Adds the screen component with the slide preset: shows from the side in
    /// <see cref="Theme.SHOW_DURATION"/>, hides in <see cref="Theme.HIDE_DURATION"/>.
    /// </summary>
    public static T AddScreen<T>(SceneObject screen, T panel, EScreenMotion motion = EScreenMotion.Slide) where T : PanelBase
    {
        var root = screen.Children[0];
        panel.parent = root.Rect;
        if (motion != EScreenMotion.None)
        {
            var (show, hide) = motion switch
            {
                EScreenMotion.Rise => (new Vector3(0, -Theme.POPUP_RISE, 0), new Vector3(0, -Theme.POPUP_RISE, 0)),
                EScreenMotion.Zoom => (new Vector3(Theme.POPUP_ZOOM_FROM, Theme.POPUP_ZOOM_FROM, 1), new Vector3(Theme.POPUP_ZOOM_FROM, Theme.POPUP_ZOOM_FROM, 1)),
                _ => (new Vector3(Theme.SLIDE_DISTANCE, 0, 0), new Vector3(Theme.SLIDE_DISTANCE, 0, 0)),
            };
            var kind = motion == EScreenMotion.Zoom ? ETweenAnimationKind.Scale : ETweenAnimationKind.Move;
            var showTween = new TweenAnimation { target = root.Rect, kind = kind, duration = Theme.SHOW_DURATION, ease = EEase.OutCubic, isFrom = true, EndValue = show };
            var hideTween = new TweenAnimation { target = root.Rect, kind = kind, duration = Theme.HIDE_DURATION, ease = EEase.InOutCubic, EndValue = hide };
            root.AddComponent(showTween);
            root.AddComponent(hideTween);
            panel.showAnimation = showTween;
            panel.hideAnimation = hideTween;
        }

        screen.AddComponent(panel);
        return panel;
    }

    /// <summary>The glyph of every button that goes back a step.</summary>
    public const string BACK_GLYPH = "‹";

    /// <summary>The glyph of every button that closes a screen or a popup.</summary>
    public const string CLOSE_GLYPH = "×";

    /// <summary>
    /// A screen's header, the same on every screen: a band across the top with the back or close
    /// button at the left (named <paramref name="buttonName"/>) and the localized title centred
    /// on one line ("Title"; no key leaves the text to the screen).
    /// </summary>
    public static (Button Button, Label Title) Header(
        SceneObject root,
        string? titleKey,
        string buttonName = "Back",
        string glyph = BACK_GLYPH,
        float top = 0,
        float sideMargin = 0)
    {
        var header = UiBuild.Node(root, "Header").TopBand(Theme.HEADER_HEIGHT, top, sideMargin);
        var button = UiBuild.IconButton(header, buttonName, glyph);
        Engine.UI.Controls.KeyShortcut.Cancel(button);
        button.SceneObject.Place(new Vector2(0, 0.5f), new Vector2(Theme.MARGIN - 16 - sideMargin, 0), new Vector2(Theme.ICON_BUTTON, Theme.ICON_BUTTON));
        UiBuild.GlyphSize(button, Theme.ICON_BUTTON * 0.8f);
        var title = UiBuild.Text(header, "Title", titleKey, Theme.TYPE_HEADING, bold: true);
        var inset = Theme.MARGIN + Theme.ICON_BUTTON - sideMargin;
        title.SceneObject.Fill(left: inset, right: inset);
        UiBuild.FitOneLine(title, Theme.TYPE_HEADING);
        return (button, title);
    }
}
