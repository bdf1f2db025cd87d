using Engine.UI;

namespace Quendale.Scene;

/// <summary>The look of a round: the card, its two role faces, the countdown and the result.</summary>
public static partial class Theme
{
    /// <summary>The darker edge and inner panels of the crew face.</summary>
    public static readonly Color CREW_DEEP = Color.FromHex("#0F5E50");

    /// <summary>The darker edge and inner panels of the imposter face.</summary>
    public static readonly Color IMPOSTER_DEEP = Color.FromHex("#A91E33");

    /// <summary>The rim of the card's front.</summary>
    public static readonly Color CARD_BACK_DEEP = Color.FromHex("#4A2FB0");

    /// <summary>The role side of the card, the same for crew and imposter: only its text tells them apart.</summary>
    public static readonly Color CARD_FACE = SURFACE_RAISED;

    /// <summary>The frame of the card's role side.</summary>
    public static readonly Color CARD_FACE_RIM = OUTLINE;

    /// <summary>The flash of the tap hint.</summary>
    public static readonly Color TAP_FLASH = Color.FromHex("#FFFFFF66");

    /// <summary>The hand of the tap hint.</summary>
    public static readonly Color TAP_HAND = Color.FromHex("#FFE3B3");

    /// <summary>Rows that sit on a card face (category, hint).</summary>
    public static readonly Color FACE_PANEL = Color.FromHex("#1B174099");

    /// <summary>The dark strip that names whose card it is: the red name and the light words around it read on it.</summary>
    public static readonly Color NAME_STRIP = Color.FromHex("#121018");

    // Round type: the word on the result screen is read by everyone round the table.
    public const float TYPE_WORD = 136;
    public const float TYPE_TIMER = 200;

    /// <summary>The word or hint on the card: read by its holder, too small to read across the table.</summary>
    public const float TYPE_CARD_WORD = TYPE_HEADING;

    // The card.
    public const float CARD_WIDTH = 900;
    public const float CARD_HEIGHT = 1400;
    public const float CARD_TOP = 240;
    public const float CARD_PADDING = 56;
    public const float CARD_ROW_HEIGHT = 150;

    // The countdown: clock plate above a row of controls.
    public const float COUNTDOWN_CLOCK_HEIGHT = 330;
    public const float COUNTDOWN_HEIGHT = COUNTDOWN_CLOCK_HEIGHT + GAP + BUTTON_HEIGHT;

    /// <summary>A round screen's foot (its last button, or the countdown) ends this far above the bottom edge.</summary>
    public const float ROUND_FOOT_BOTTOM = 96;

    // Popups.
    public const float POPUP_WIDTH = 900;
    public const float POPUP_RADIUS = RADIUS_CARD;

    /// <summary>The typing time of the imposters' names on the result screen.</summary>
    public const float RESULT_TYPING_SECONDS = 1.2f;
}
