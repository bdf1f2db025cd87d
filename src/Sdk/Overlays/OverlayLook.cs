using Engine.UI;

namespace Sdk.Overlays;

/// <summary>
/// The stand-ins' own look: plain greys that read as "placeholder" at a glance and are never
/// mistaken for the game's screens. Sizes are canvas units of the 1080 × 1920 reference.
/// </summary>
internal static class OverlayLook
{
    public const float CARD_RADIUS = 28;
    public const float TYPE_BADGE = 30;
    public const float TYPE_TITLE = 56;
    public const float TYPE_BODY = 38;
    public const float TYPE_SMALL = 32;
    public const float TYPE_CONSOLE = 24;

    /// <summary>Canvas units per density-independent pixel: a phone 360 dp wide fills the 1080 reference.</summary>
    public const float UNITS_PER_DP = 3;

    public static readonly Color SCRIM = new(0, 0, 0, 0.82f);
    public static readonly Color MODAL_SCRIM = new(0, 0, 0, 0.6f);
    public static readonly Color CARD = Color.FromHex("#ECECEC");
    public static readonly Color CREATIVE = Color.FromHex("#C9C9C9");
    public static readonly Color INK = Color.FromHex("#202020");
    public static readonly Color INK_MUTED = Color.FromHex("#5E5E5E");
    public static readonly Color BADGE = Color.FromHex("#8A8A8A");
    public static readonly Color PRIMARY = Color.FromHex("#333333");
    public static readonly Color ON_PRIMARY = Color.FromHex("#FFFFFF");
    public static readonly Color SECONDARY = Color.FromHex("#D2D2D2");
    public static readonly Color STRIP = Color.FromHex("#2E2E2E");
    public static readonly Color ON_STRIP = Color.FromHex("#D8D8D8");
    public static readonly Color CONSOLE = new(0.05f, 0.05f, 0.05f, 0.86f);
    public static readonly Color CONSOLE_TEXT = Color.FromHex("#D6E8D6");
    public const string CONSOLE_WARNING = "#F2C94C";
    public const string CONSOLE_ERROR = "#FF7A7A";
}
