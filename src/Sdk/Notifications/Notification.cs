namespace Sdk.Notifications;

/// <summary>A notification to schedule: texts, icon resource names and when it fires (a local or UTC time).</summary>
public sealed class Notification
{
    public string Title { get; set; } = "";

    public string Text { get; set; } = "";

    public string? SmallIcon { get; set; }

    public string? LargeIcon { get; set; }

    public DateTime FireTime { get; set; }
}
