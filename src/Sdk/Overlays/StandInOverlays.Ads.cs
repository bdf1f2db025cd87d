/*
 * Builds two ad layers under the shared root: a card over a scrim that takes taps, and a banner
 * strip that lets them through. The builders leave the changing texts empty and pass the objects
 * to an overlay component. FullScreenAdOverlay then fills and toggles its objects from
 * AdScreen.FullScreen on each update.
 */
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Sdk.Ads;

namespace Sdk.Overlays;

public static partial class StandInOverlays
{
    private static void BuildFullScreenAd(SceneObject root)
    {
        var layer = Layer(root, "FullScreenAd");
        var scrim = OverlayBuild.Scrim(layer, "Scrim", OverlayLook.SCRIM).SceneObject;
        // Rows are spaced by hand from the card's top: title 116 to 216, creative 236 to 616,
        // details 640 to 730, status 750 to 820.
        var card = OverlayBuild.Card(scrim, "Card", new Vector2(880, 1040)).SceneObject;
        OverlayBuild.Badge(card, "PLACEHOLDER");
        var title = OverlayBuild.Text(card, "Title", "", OverlayLook.TYPE_TITLE, 116, 100, OverlayLook.INK, bold: true);

        var creative = UiFactory.Image(card, "Creative", OverlayLook.CREATIVE, new Vector2(768, 380), 16);
        creative.RaycastTarget = false;
        creative.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -236), new Vector2(768, 380));
        OverlayBuild.Caption(creative.SceneObject, "The ad would play here", OverlayLook.TYPE_BODY, OverlayLook.INK_MUTED);

        var details = OverlayBuild.Text(card, "Details", "", OverlayLook.TYPE_SMALL, 640, 90, OverlayLook.INK_MUTED);
        var status = OverlayBuild.Text(card, "Status", "", OverlayLook.TYPE_BODY + 6, 750, 70, OverlayLook.INK, bold: true);
        var close = OverlayBuild.Button(card, "Close", "Close", primary: true, 0, 360, () => AdScreen.Close());
        // Shares the Close button's box, as the two swap: 1040 card height less the button's 56
        // margin and 124 height gives a top of 860.
        var wait = OverlayBuild.Text(card, "Wait", "The close button comes with the reward", OverlayLook.TYPE_SMALL, 1040 - 56 - 124, 124, OverlayLook.INK_MUTED);

        // Sits on the layer, not the scrim, because it switches the scrim off and must stay active
        // to notice the next ad.
        layer.AddComponent(new FullScreenAdOverlay
        {
            Content = scrim,
            Title = title,
            Details = details,
            Status = status,
            CloseButton = close.SceneObject,
            Wait = wait.SceneObject,
        });
    }

    private static void BuildBanner(SceneObject root)
    {
        var layer = Layer(root, "Banner");
        var strip = UiFactory.Image(layer, "Strip", OverlayLook.STRIP, new Vector2(0, BannerLayout.HeightOf(EBannerSize.Banner)));
        strip.RaycastTarget = false;
        var tag = UiFactory.Image(strip.SceneObject, "Tag", OverlayLook.BADGE, new Vector2(84, 56), 10);
        tag.RaycastTarget = false;
        tag.SceneObject.Place(new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(84, 56));
        OverlayBuild.Caption(tag.SceneObject, "AD", OverlayLook.TYPE_BADGE, OverlayLook.ON_PRIMARY, bold: true);

        var text = OverlayBuild.Caption(strip.SceneObject, "", OverlayLook.TYPE_CONSOLE + 4, OverlayLook.ON_STRIP);
        // Insets the stretched caption by 140 on both sides, keeping it centred and clear of the
        // tag, which ends at 28 + 84 = 112.
        text.Rect.SizeDelta = new Vector2(-2 * 140, 0);
        text.Wrap = false;
        text.Overflow = ETextOverflow.Ellipsis;
        text.RichText = false;

        layer.AddComponent(new BannerOverlay { Strip = strip.SceneObject, Text = text });
    }
}
