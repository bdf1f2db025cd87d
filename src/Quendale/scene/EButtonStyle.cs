namespace Quendale.Scene;

/// <summary>The kinds of button the screens use.</summary>
public enum EButtonStyle
{
    /// <summary>The one main action of a screen: bright, full width.</summary>
    Primary,

    /// <summary>Other actions: a raised surface.</summary>
    Secondary,

    /// <summary>A destructive or leaving action.</summary>
    Danger,

    /// <summary>Text only, no plate.</summary>
    Plain,
}
