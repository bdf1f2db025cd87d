/*
 * Builds the consent form as a modal card whose two buttons pass the choice to the static
 * ConsentFormOverlay.Answer, while the component on the layer gets the scrim as its content.
 */
using System.Numerics;
using Engine.Core;

namespace Sdk.Overlays;

public static partial class StandInOverlays
{
    private static void BuildConsentForm(SceneObject root)
    {
        var layer = Layer(root, "ConsentForm");
        var scrim = OverlayBuild.Scrim(layer, "Scrim", OverlayLook.MODAL_SCRIM).SceneObject;
        var card = OverlayBuild.Card(scrim, "Card", new Vector2(900, 780)).SceneObject;
        OverlayBuild.Badge(card, "PLACEHOLDER");
        OverlayBuild.Text(card, "Title", ConsentFormOverlay.TITLE, OverlayLook.TYPE_TITLE, 116, 100, OverlayLook.INK, bold: true);
        OverlayBuild.Text(card, "Body", ConsentFormOverlay.BODY, OverlayLook.TYPE_BODY, 236, 300, OverlayLook.INK_MUTED);
        // At 360 wide and 200 either side of centre, the buttons span -380 to -20 and 20 to 380, a
        // gap of 40.
        OverlayBuild.Button(card, "Decline", "Decline", primary: false, -200, 360, () => ConsentFormOverlay.Answer(false));
        OverlayBuild.Button(card, "Accept", "Accept", primary: true, 200, 360, () => ConsentFormOverlay.Answer(true));
        layer.AddComponent(new ConsentFormOverlay { Content = scrim });
    }
}
