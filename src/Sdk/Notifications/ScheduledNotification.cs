namespace Sdk.Notifications;

/// <summary>One entry of the ledger of scheduled notifications.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, string Title, string Text, string? SmallIcon, string? LargeIcon, DateTime FireTimeUtc);
