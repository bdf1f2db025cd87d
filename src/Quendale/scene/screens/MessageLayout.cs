/*
 * Builds the message popup under `screens`: a scrim, a centred plate, and on it the text and the
 * OK button. The text gets no key here; its LocalizedLabel goes to MessagePanel together with the
 * button, and ScreenBuild.AddScreen joins that panel to the screen as the last step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.UI;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>The message popup: a dimmed backdrop, the message and OK.</summary>
internal static class MessageLayout
{
    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "MessagePanel", out var root, background: false);
        UiBuild.Scrim(root);
        var plate = UiBuild.Plate(root, "Plate", Theme.SURFACE, Theme.POPUP_RADIUS).SceneObject
            .Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Theme.POPUP_WIDTH, 700));
        var text = UiBuild.Text(plate, "Text", null, Theme.TYPE_BODY);
        // OK covers 60 to 60 + BUTTON_HEIGHT from the plate's foot, so this bottom inset leaves 40
        // between text and button.
        text.SceneObject.Fill(left: 60, right: 60, top: 60, bottom: Theme.BUTTON_HEIGHT + 100);
        text.AutoSize = true;
        text.AutoSizeMax = Theme.TYPE_BODY;
        text.AutoSizeMin = Theme.TYPE_SMALL;
        var entry = text.SceneObject.AddComponent<LocalizedLabel>();
        var ok = UiBuild.Button(plate, "OK", "Message.OK", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Acknowledge(ok);
        ok.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, bottom: 60, sideMargin: 60);

        ScreenBuild.AddScreen(screen, new MessagePanel { _buttonOK = ok, _localizeStringEvent = entry }, EScreenMotion.Zoom);
    }
}
