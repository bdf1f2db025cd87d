/*
 * Builds the popup that asks for a rating. Build stacks a scrim and a centred plate, places the
 * badge, title and body from the plate's top and the two buttons from its foot, then passes only
 * the buttons to RateUsPanel. All wording except the badge's mark comes from localisation keys.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>The rate-us popup: a dimmed backdrop, a friendly ask, Rate now and Not now.</summary>
internal static class RateUsLayout
{
    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "RateUsPanel", out var root, background: false);
        UiBuild.Scrim(root);
        var plate = UiBuild.Plate(root, "Plate", Theme.SURFACE, Theme.POPUP_RADIUS).SceneObject
            .Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Theme.POPUP_WIDTH, 980));
        // The badge is a circle, its radius of 90 being half of 180. It covers 60 to 240 from the
        // plate's top; the title follows at 270 to 380 and the body at 390 to 630.
        var heart = UiBuild.Plate(plate, "Badge", Theme.ACCENT, 90).SceneObject
            .Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(180, 180));
        var smile = UiBuild.Text(heart, "Mark", null, Theme.TYPE_TITLE, Theme.TEXT_ON_ACCENT, bold: true);
        smile.Text = "!";
        smile.SceneObject.Fill();
        UiBuild.Text(plate, "Title", "RateUs.Title", Theme.TYPE_HEADING, bold: true).SceneObject
            .TopBand(110, top: 270, sideMargin: 60);
        var body = UiBuild.Text(plate, "Body", "RateUs.Body", Theme.TYPE_LABEL, Theme.TEXT_MUTED);
        body.SceneObject.TopBand(240, top: 390, sideMargin: 60);
        body.AutoSize = true;
        body.AutoSizeMax = Theme.TYPE_LABEL;
        body.AutoSizeMin = Theme.TYPE_SMALL * 0.8f;
        var yes = UiBuild.Button(plate, "Yes", "RateUs.Yes", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Submit(yes);
        // Yes sits above No: its bottom offset is No's 60 plus No's height plus GAP_SMALL, so a
        // change to No's size must be repeated here.
        yes.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, bottom: 60 + Theme.BUTTON_HEIGHT_SMALL + Theme.GAP_SMALL, sideMargin: 60);
        var no = UiBuild.Button(plate, "No", "RateUs.No", EButtonStyle.Plain);
        Engine.UI.Controls.KeyShortcut.Cancel(no);
        no.SceneObject.BottomBand(Theme.BUTTON_HEIGHT_SMALL, bottom: 60, sideMargin: 60);

        ScreenBuild.AddScreen(screen, new RateUsPanel { _buttonYes = yes, _buttonNo = no }, EScreenMotion.Zoom);
    }
}
