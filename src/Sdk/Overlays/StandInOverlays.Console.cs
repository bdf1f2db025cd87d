/*
 * Builds a log panel that lets taps through to what lies under it and a tab button that calls
 * DebugConsoleSdk.Toggle, then hands both and the lines' label to DebugConsoleOverlay.
 */
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Sdk.DebugConsole;

namespace Sdk.Overlays;

public static partial class StandInOverlays
{
    private static void BuildDebugConsole(SceneObject root)
    {
        var layer = Layer(root, "DebugConsole");

        var panel = UiFactory.Image(layer, "Panel", OverlayLook.CONSOLE, Vector2.Zero, 12);
        var rect = panel.Rect;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // The anchors span the parent's width, so -32 leaves 16 on each side, while 900 is the
        // plain height.
        rect.SizeDelta = new Vector2(-2 * 16, 900);
        // Clears the tab, which ends at 16 + 64 = 80, by 16.
        rect.AnchoredPosition = new Vector2(0, -96);
        panel.RaycastTarget = false;
        panel.SceneObject.AddComponent<RectMask>();
        var lines = UiFactory.Stretched(panel.SceneObject, "Lines", 20).AddComponent<Label>();
        lines.FontSize = OverlayLook.TYPE_CONSOLE;
        lines.Color = OverlayLook.CONSOLE_TEXT;
        lines.Wrap = false;
        // A long log overflows upwards, where the panel's mask cuts it, so the last lines stay in
        // view.
        lines.VerticalAlignment = EVerticalAlignment.Bottom;
        lines.RaycastTarget = false;

        // The tab sits at the top edge's middle, where screens keep titles rather than buttons.
        var tab = UiFactory.Button(layer, "Tab", "LOG", new Vector2(160, 64), OverlayLook.CONSOLE, OverlayLook.CONSOLE_TEXT, OverlayLook.TYPE_SMALL);
        tab.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(160, 64));
        tab.OnClick.AddListener(DebugConsoleSdk.Toggle);

        layer.AddComponent(new DebugConsoleOverlay { Tab = tab.SceneObject, Panel = panel.SceneObject, Lines = lines });
    }
}
