using System.Text.Json;
using Engine.Platform;
using Engine.Storage;
using Sdk.Settings;
using Sdk.StandIns;

namespace Sdk.Notifications;

/// <summary>
/// The local-notification stand-in: the post-notifications permission, channels, scheduling
/// and cancel-all. What is scheduled is kept in a ledger, notifications.json in the data
/// folder (replaced whole through <see cref="AtomicFile"/>), so it can be looked at between runs.
/// Scheduling on a channel that was never registered throws, as the platform refuses it.
/// </summary>
public static class NotificationCenter
{
    public const string LEDGER_FILE = "notifications.json";
    public const string POST_NOTIFICATIONS = "android.permission.POST_NOTIFICATIONS";

    private static readonly Lock _gate = new();
    private static NotificationLedger? _ledger;
    private static bool? _permissionGranted;
    private static int _permissionRequests;

    public static string LedgerPath => Path.Combine(Application.DataPath, LEDGER_FILE);

    public static IReadOnlyList<ScheduledNotification> Scheduled
    {
        get { lock (_gate) { return [.. Ledger.Scheduled]; } }
    }

    public static IReadOnlyList<NotificationChannel> Channels
    {
        get { lock (_gate) { return [.. Ledger.Channels]; } }
    }

    public static int PermissionRequests => _permissionRequests;

    private static NotificationLedger Ledger => _ledger ??= ReadLedger();

    public static bool HasUserAuthorizedPermission(string permission) =>
        permission == POST_NOTIFICATIONS && (_permissionGranted ?? StandInSettings.Current.NotificationPermission == EPermissionAnswer.AlreadyGranted);

    /// <summary>Asks the user; the answer (granted or not) comes on the main thread a frame or more later.</summary>
    public static void RequestUserPermission(string permission, Action<bool>? onAnswer)
    {
        _permissionRequests++;
        var grant = permission == POST_NOTIFICATIONS && StandInSettings.Current.NotificationPermission != EPermissionAnswer.Deny;
        Later.OnMainThread(0.2, () =>
        {
            _permissionGranted = grant;
            onAnswer?.Invoke(grant);
        }, "Notification permission");
    }

    public static void RegisterChannel(NotificationChannel channel)
    {
        lock (_gate)
        {
            Ledger.Channels.RemoveAll(c => c.Id == channel.Id);
            Ledger.Channels.Add(channel);
            WriteLedger();
        }
    }

    /// <summary>Cancels every notification of the app, scheduled or shown.</summary>
    public static void CancelAllNotifications()
    {
        lock (_gate)
        {
            Ledger.Scheduled.Clear();
            WriteLedger();
        }
    }

    /// <summary>Schedules <paramref name="notification"/> on a registered channel; gives its id.</summary>
    public static int SendNotification(Notification notification, string channelId)
    {
        lock (_gate)
        {
            if (Ledger.Channels.All(c => c.Id != channelId))
            {
                throw new InvalidOperationException($"No notification channel '{channelId}' is registered");
            }

            var fireUtc = notification.FireTime.Kind == DateTimeKind.Utc ? notification.FireTime : notification.FireTime.ToUniversalTime();
            var id = Ledger.NextId++;
            Ledger.Scheduled.Add(new ScheduledNotification(id, channelId, notification.Title, notification.Text, notification.SmallIcon, notification.LargeIcon, fireUtc));
            WriteLedger();
            return id;
        }
    }

    /// <summary>Forgets the run's state; the next use reads the ledger file again.</summary>
    public static void Reset()
    {
        lock (_gate)
        {
            _ledger = null;
            _permissionGranted = null;
            _permissionRequests = 0;
        }
    }

    private static NotificationLedger ReadLedger()
    {
        try
        {
            if (File.Exists(LedgerPath))
            {
                return JsonSerializer.Deserialize(File.ReadAllText(LedgerPath), NotificationLedgerJsonContext.Default.NotificationLedger) ?? new NotificationLedger();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Notification stand-in: {LEDGER_FILE} could not be read ({e.GetType().Name}); starting empty");
        }

        return new NotificationLedger();
    }

    private static void WriteLedger() =>
        AtomicFile.TryWrite(LedgerPath, JsonSerializer.SerializeToUtf8Bytes(Ledger, NotificationLedgerJsonContext.Default.NotificationLedger), "Notification stand-in");
}
