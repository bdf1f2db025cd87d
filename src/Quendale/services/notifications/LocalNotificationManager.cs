using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Sdk.Notifications;

namespace Modules.MasterControl;

/// <summary>
/// The app's reminders: at start it asks for the notification permission and registers its
/// channel; each time the app goes to the background it cancels every notification and
/// schedules the list again, each a fixed number of hours from that moment. Each reminder is
/// scheduled in its own guard, and one with a negative countdown is skipped.
/// </summary>
public sealed class LocalNotificationManager : Component
{
    public const string ANDROID_DEFAULT_CHANNEL_ID = "default_channel_id";
    public const string ANDROID_ICON_SMALL = "icon_notification_small";
    public const string ANDROID_ICON_LARGE = "icon_notification_big";
    public const string CHANNEL_NAME = "Default Channel";
    public const string CHANNEL_DESCRIPTION = "Generic Notifications";
    public const int DEFAULT_IMPORTANCE = 3;

    /// <summary>The reminders to schedule, in order; the shipped list unless the scene set one.</summary>
    internal List<NotificationData>? _notificationDatas;

    internal IReadOnlyList<NotificationData> NotificationDatas => _notificationDatas ??= NotificationList.Load();

    public void RequestAuthorization()
    {
        try
        {
            if (!NotificationCenter.HasUserAuthorizedPermission(NotificationCenter.POST_NOTIFICATIONS))
            {
                NotificationCenter.RequestUserPermission(NotificationCenter.POST_NOTIFICATIONS, null);
            }
        }
        catch (Exception e)
        {
            Log.Info("Notification permission request ended: " + e.GetType().Name);
        }
    }

    /// <summary>Ten years: a reminder further off is a mistake in the list, not a reminder.</summary>
    private const int MAX_COUNTDOWN_HOURS = 24 * 365 * 10;

    public void RegisterNotificationChannel() =>
        NotificationCenter.RegisterChannel(new NotificationChannel(ANDROID_DEFAULT_CHANNEL_ID, CHANNEL_NAME, CHANNEL_DESCRIPTION, DEFAULT_IMPORTANCE));

    /// <summary>Schedules one notification per entry, counted from now.</summary>
    public void SendNotification()
    {
        var now = ServiceClock.UtcNow;
        foreach (var data in NotificationDatas)
        {
            if (data.Countdown < 0)
            {
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Notification {data.Id}: a negative countdown ({data.Countdown} h) is skipped"));
                continue;
            }

            if (data.Countdown > MAX_COUNTDOWN_HOURS)
            {
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Notification {data.Id}: a countdown of {data.Countdown} h is past any date a phone schedules; it is skipped"));
                continue;
            }

            Guard.Run(() =>
            {
                var notification = new Notification
                {
                    Title = data.TitleKey,
                    Text = data.ContentKey,
                    SmallIcon = ANDROID_ICON_SMALL,
                    FireTime = now.AddHours(data.Countdown).ToLocalTime(),
                    LargeIcon = ANDROID_ICON_LARGE,
                };
                NotificationCenter.SendNotification(notification, ANDROID_DEFAULT_CHANNEL_ID);
            }, "Notification " + data.Id.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void Start()
    {
        RequestAuthorization();
        RegisterNotificationChannel();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            return;
        }

        NotificationCenter.CancelAllNotifications();
        SendNotification();
    }
}
