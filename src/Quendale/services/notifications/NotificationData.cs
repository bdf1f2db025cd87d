namespace Modules.MasterControl;

/// <summary>One reminder of the notification list: shown <see cref="Countdown"/> hours after the app leaves the foreground.</summary>
public sealed class NotificationData
{
    /// <summary>Nothing reads it.</summary>
    public int Id;

    /// <summary>Nothing reads it.</summary>
    public int Type;

    /// <summary>Nothing reads it.</summary>
    public int SpecificTime;

    /// <summary>Hours from going to the background until the reminder fires.</summary>
    public int Countdown;

    /// <summary>The title, shown as written.</summary>
    public string TitleKey = "";

    /// <summary>The text, shown as written.</summary>
    public string ContentKey = "";
}
