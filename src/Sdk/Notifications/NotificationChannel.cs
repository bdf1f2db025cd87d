namespace Sdk.Notifications;

/// <summary>A notification channel: id, name, description and importance (3 is the platform's default).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
