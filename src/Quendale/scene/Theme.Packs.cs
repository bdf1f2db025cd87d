using Engine.UI;

namespace Quendale.Scene;

/// <summary>The look of the pack, custom pack, settings and language screens.</summary>
public static partial class Theme
{
    /// <summary>An ordinary pack tile.</summary>
    public static readonly Color PACK_TILE = Color.FromHex("#2F2A6B");

    /// <summary>A tile of the special pack kind: a warmer plum, so it stands out in the grid.</summary>
    public static readonly Color PACK_TILE_SPECIAL = Color.FromHex("#4A2E6E");

    /// <summary>The tint of an Add button while there is nothing to add.</summary>
    public static readonly Color PACK_ADD_DISABLED = Color.FromHex("#7A7699");

    /// <summary>A caption that cannot be acted on yet.</summary>
    public static readonly Color PACK_CAPTION_DISABLED = Color.FromHex("#6E68A8");

    /// <summary>A language row, and the chosen one.</summary>
    public static readonly Color LANGUAGE_ROW = Color.FromHex("#2F2A6B");
    public static readonly Color LANGUAGE_ROW_SELECTED = Color.FromHex("#46409A");

    /// <summary>Longest pack name and entry a player can type.</summary>
    public const int PACK_NAME_LIMIT = Game.Script.CategoryCustomData.NAME_LIMIT;
    public const int PACK_WORD_LIMIT = Game.Script.CategoryCustomData.WORD_LIMIT;

    /// <summary>Longest search text in the language list.</summary>
    public const int LANGUAGE_SEARCH_LIMIT = 32;

    public const float PACK_GRID_SIDE = 48;
    public const float PACK_TILE_GAP = 28;
    public const float PACK_RING = 8;
    public const float PACK_ICON = 128;
    public const float FIELD_HEIGHT = 140;
    public const float ENTRY_ROW_HEIGHT = 124;
    public const float LANGUAGE_ROW_HEIGHT = 140;
    public const float SETTINGS_ROW_HEIGHT = 150;
}
