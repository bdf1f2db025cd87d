using Engine.UI;

namespace Quendale.Scene;

/// <summary>The measures and colours of the menu screens: setting rows, switches, player rows, popups.</summary>
public static partial class Theme
{
    /// <summary>Height of one row of a settings block.</summary>
    public const float ROW_HEIGHT = 150;

    /// <summary>The on/off switch: a pill with a round knob sitting this far inside it.</summary>
    public const float SWITCH_WIDTH = 176;
    public const float SWITCH_HEIGHT = 96;
    public const float SWITCH_KNOB_INSET = 8;

    /// <summary>How many characters a player name may have.</summary>
    public const int PLAYER_NAME_LIMIT = Game.Script.GameData.PlayerGameSettingData.PLAYER_NAME_LIMIT;

    /// <summary>Height of one minute choice: the step the time list scrolls by.</summary>
    public const float TIME_ROW = Game.Script.Panel.SelectTimeLimitPanel.ROW_STEP;

    /// <summary>The time list shows a little under five choices; the rest scrolls (700 units for ten).</summary>
    public const float TIME_LIST_VIEWPORT = 650;

    /// <summary>The buttons at the foot of a screen sit this far above its bottom edge.</summary>
    public const float FOOT_MARGIN = 80;

    public static readonly Color SWITCH_OFF = Color.FromHex("#5A53A8");
    public static readonly Color SWITCH_ON = Color.FromHex("#4ED6C1");
    public static readonly Color SWITCH_KNOB = Color.FromHex("#FFFFFF");

    /// <summary>A row of a block that is switched off sits back; switched on it stands out.</summary>
    public static readonly Color ROW_OFF = Color.FromHex("#2F2A6B");
    public static readonly Color ROW_ON = Color.FromHex("#3D3785");

    /// <summary>The cover over a button that cannot be used now.</summary>
    public static readonly Color BLOCKED = Color.FromHex("#1B1740B3");

    /// <summary>A line between the rows of a block.</summary>
    public static readonly Color DIVIDER = Color.FromHex("#FFFFFF1F");
}
