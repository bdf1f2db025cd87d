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

    /// <summary>The platform's importance levels: none (0) to high (5); 3 is its default.</summary>
    private const int MIN_IMPORTANCE = 0;
    private const int MAX_IMPORTANCE = 5;
    private const int DEFAULT_IMPORTANCE = 3;

    private static readonly Lock _gate = new();
    private static NotificationLedger? _ledger;

    // What the ledger file holds, as read or last written: a change that leaves it the same is not written again.
    private static byte[]? _onDisk;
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
            _onDisk = null;
            _permissionGranted = null;
            _permissionRequests = 0;
        }
    }

    /// <summary>
    /// The ledger as kept, repaired as it is read: a value that does not fit costs only its
    /// field, a null list is empty, an entry without its id or channel is dropped, and the next
    /// id follows the highest one kept; each repair is a warning. The next write stores the
    /// repaired ledger.
    /// </summary>
    private static NotificationLedger ReadLedger()
    {
        var ledger = JsonSalvage.ReadFile(LedgerPath, () => NotificationLedgerJsonContext.Default.NotificationLedger, "Notification stand-in", out _onDisk) ?? new NotificationLedger();
        if (ledger.Channels == null)
        {
            Warn("Channels is null; no channel is kept");
        }

        if (ledger.Scheduled == null)
        {
            Warn("Scheduled is null; no notification is kept");
        }

        var channels = ledger.Channels ?? [];
        var scheduled = ledger.Scheduled ?? [];
        var droppedChannels = channels.RemoveAll(c => c == null || c.Id == null);
        var droppedScheduled = scheduled.RemoveAll(n => n == null || n.ChannelId == null);
        if (droppedChannels + droppedScheduled > 0)
        {
            Warn($"{droppedChannels} channel(s) and {droppedScheduled} notification(s) without an id or channel are dropped");
        }

        for (var i = 0; i < channels.Count; i++)
        {
            if (channels[i].Importance is < MIN_IMPORTANCE or > MAX_IMPORTANCE)
            {
                Warn($"channel importance {channels[i].Importance} is outside {MIN_IMPORTANCE} to {MAX_IMPORTANCE}; {DEFAULT_IMPORTANCE} applies");
                channels[i] = channels[i] with { Importance = DEFAULT_IMPORTANCE };
            }
        }

        var nextId = scheduled.Count == 0 ? 1 : (int)Math.Min(int.MaxValue, scheduled.Max(n => (long)n.Id) + 1);
        if (ledger.NextId < nextId)
        {
            Warn($"NextId {ledger.NextId} is not above the ids kept; {nextId} applies");
            ledger.NextId = nextId;
        }

        ledger.Channels = channels;
        ledger.Scheduled = scheduled;
        return ledger;

        static void Warn(string what) => Log.Warning($"Notification stand-in: {LEDGER_FILE}: {what}");
    }

    private static void WriteLedger()
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(Ledger, NotificationLedgerJsonContext.Default.NotificationLedger);
        if (_onDisk != null && bytes.AsSpan().SequenceEqual(_onDisk))
        {
            return;
        }

        if (AtomicFile.TryWrite(LedgerPath, bytes, "Notification stand-in"))
        {
            _onDisk = bytes;
        }
    }
}
