namespace Sdk.Notifications;

/// <summary>What the notification stand-in keeps in notifications.json: channels, scheduled entries and the next id.</summary>
internal sealed class NotificationLedger
{
    public List<NotificationChannel> Channels { get; set; } = [];

    public List<ScheduledNotification> Scheduled { get; set; } = [];

    public int NextId { get; set; } = 1;
}
