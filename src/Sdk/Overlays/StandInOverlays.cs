using Engine.Core;
using Engine.UI;

namespace Sdk.Overlays;

/// <summary>
/// Builds what a phone's SDKs would put on its screen, drawn in the window over the game: the
/// banner strip, full-screen ads, the consent form and the debug console's log. They sit in a
/// root of their own that stays the scene's last, so they are drawn over and hit before
/// everything else. Each layer shows only while its stand-in has something up; with nothing up
/// the root takes no taps.
/// </summary>
public static partial class StandInOverlays
{
    public const string ROOT_NAME = "StandInOverlays";

    /// <summary>Builds the overlays into the current runtime's scene, after whatever is there; gives their root.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(ROOT_NAME);
        root.Rect.Stretch();
        root.AddComponent<OverlayRoot>();
        BuildBanner(root);
        BuildFullScreenAd(root);
        BuildConsentForm(root);
        BuildDebugConsole(root);
        return root;
    }

    /// <summary>A layer: an object over the whole window holding one overlay, itself never a tap target.</summary>
    private static SceneObject Layer(SceneObject root, string name) => UiFactory.Stretched(root, name);
}
