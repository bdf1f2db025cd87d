using Engine.UI;

namespace Quendale.Scene;

/// <summary>
/// The look of the game in one place: palette, type scale, spacing, corner radii and the screen
/// motions. Sizes are canvas units of the 1080 × 1920 portrait reference, so text is read at
/// arm's length on a shared screen.
/// </summary>
public static partial class Theme
{
    // Palette: a deep night-blue table with warm, bright accents. Every text colour reads on the
    // plates it is drawn on at 4.5:1 or more (large titles 3:1), so the group can read from afar.
    public static readonly Color BACKGROUND = Color.FromHex("#1B1740");
    public static readonly Color BACKGROUND_TOP = Color.FromHex("#2A2366");
    public static readonly Color SURFACE = Color.FromHex("#2F2A6B");
    public static readonly Color SURFACE_RAISED = Color.FromHex("#3D3785");
    public static readonly Color OUTLINE = Color.FromHex("#5A53A8");
    public static readonly Color TEXT = Color.FromHex("#FFFFFF");
    public static readonly Color TEXT_MUTED = Color.FromHex("#CECAEE");
    public static readonly Color TEXT_ON_ACCENT = Color.FromHex("#1B1740");
    public static readonly Color ACCENT = Color.FromHex("#FFC93C");
    public static readonly Color ACCENT_PRESSED = Color.FromHex("#E0A91A");
    public static readonly Color SECONDARY = Color.FromHex("#4ED6C1");
    public static readonly Color DANGER = Color.FromHex("#C94757");
    public static readonly Color SCRIM = Color.FromHex("#0B0920CC");

    /// <summary>The crew's side of a card: calm teal.</summary>
    public static readonly Color CREW = Color.FromHex("#18826F");

    /// <summary>The imposter's side of a card: unmistakable red.</summary>
    public static readonly Color IMPOSTER = Color.FromHex("#D8364B");

    /// <summary>The back of a card before it is turned.</summary>
    public static readonly Color CARD_BACK = Color.FromHex("#5C40B8");

    // Type scale.
    public const float TYPE_DISPLAY = 120;
    public const float TYPE_TITLE = 84;
    public const float TYPE_HEADING = 64;
    public const float TYPE_BODY = 48;
    public const float TYPE_LABEL = 42;
    public const float TYPE_SMALL = 34;

    // Spacing and shapes.
    public const float MARGIN = 64;
    public const float GAP = 32;
    public const float GAP_SMALL = 16;
    public const float RADIUS_CARD = 56;
    public const float RADIUS_BUTTON = 48;
    public const float RADIUS_SMALL = 24;
    public const float BUTTON_HEIGHT = 160;
    public const float BUTTON_HEIGHT_SMALL = 120;
    public const float ICON_BUTTON = 128;
    public const float HEADER_HEIGHT = 200;

    // Screen motion: slide distance and durations of the show and hide tweens.
    public const float SLIDE_DISTANCE = 1000;
    public const float SHOW_DURATION = 0.35f;
    public const float HIDE_DURATION = 0.5f;

    /// <summary>How far a bottom popup starts below its resting place.</summary>
    public const float POPUP_RISE = 1200;

    /// <summary>The scale a centred popup zooms from.</summary>
    public const float POPUP_ZOOM_FROM = 0.6f;
}
