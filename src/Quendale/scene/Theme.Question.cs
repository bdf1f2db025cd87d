using Engine.UI;

namespace Quendale.Scene;

/// <summary>The look of a Question round: player tiles, the question card, the answer rows.</summary>
public static partial class Theme
{
    /// <summary>A tile whose player still has to answer: bright, inviting a tap.</summary>
    public static readonly Color REVEAL_TILE_WAITING = Color.FromHex("#3D3785");

    /// <summary>A tile whose player has answered: sunk back into the table.</summary>
    public static readonly Color REVEAL_TILE_ANSWERED = Color.FromHex("#262159");

    /// <summary>The round badge with a player's initial.</summary>
    public static readonly Color REVEAL_BADGE = Color.FromHex("#6C4BD8");

    public static readonly Color REVEAL_BADGE_ANSWERED = Color.FromHex("#3A3470");

    /// <summary>An answer row, and its number badge.</summary>
    public static readonly Color ANSWER_ROW = Color.FromHex("#2F2A6B");

    public static readonly Color ANSWER_ROW_NUMBER = Color.FromHex("#4ED6C1");

    /// <summary>A revealed imposter's row, and its number badge.</summary>
    public static readonly Color ANSWER_ROW_IMPOSTER = Color.FromHex("#5A1B3A");

    public static readonly Color ANSWER_ROW_IMPOSTER_NUMBER = Color.FromHex("#E94F63");

    /// <summary>The box holding the imposters' question inside their row.</summary>
    public static readonly Color ANSWER_ROW_IMPOSTER_QUESTION = Color.FromHex("#7A2148");

    /// <summary>Player names in the answer rows: normal, then revealed imposter.</summary>
    public static readonly Color ANSWER_ROW_NAME = Color.FromHex("#FFFFFF");

    public static readonly Color ANSWER_ROW_NAME_IMPOSTER = Color.FromHex("#FFB3BE");

    /// <summary>The field the answer is typed into.</summary>
    public static readonly Color ANSWER_FIELD = Color.FromHex("#FFFFFF");

    public static readonly Color ANSWER_FIELD_TEXT = Color.FromHex("#1B1740");

    public const float REVEAL_BADGE_SIZE = 132;
    public const float ANSWER_ROW_BADGE = 88;
    public const float ANSWER_FIELD_HEIGHT = 150;
    public const float ANSWER_IMPOSTER_TAG_WIDTH = 280;
}
