/*
 * Covers scheduling notifications, the ledger file that keeps them and the scripted permission
 * answer. Channels and scheduled entries are held in memory and saved to the ledger;
 * NotificationCenter.Reset drops the memory, so the next access reads the file as a new launch
 * would. A channel must be registered before anything is sent on it. Damaged ledgers are repaired
 * entry by entry, with a warning, instead of being thrown away.
 */
using Quendale.Tests.Sdk.StandIns;
using Sdk.Notifications;
using Sdk.Settings;

namespace Quendale.Tests.Sdk.Notifications;

public sealed class NotificationCenterTests : StandInTest
{
    private static readonly NotificationChannel _channel = new("default_channel_id", "Default Channel", "Generic Notifications", 3);

    [Fact]
    public void Scheduled_notifications_are_kept_in_the_ledger_file_until_cancel_all()
    {
        NotificationCenter.RegisterChannel(_channel);
        var fire = new DateTime(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        NotificationCenter.SendNotification(new Notification { Title = "Come back", Text = "A round awaits", FireTime = fire }, _channel.Id);

        // Without this Reset, the entry could come from memory and prove nothing about the file.
        NotificationCenter.Reset();
        var reread = Assert.Single(NotificationCenter.Scheduled);
        Assert.Equal(("Come back", fire), (reread.Title, reread.FireTimeUtc));
        Assert.Contains("Come back", File.ReadAllText(NotificationCenter.LedgerPath));

        NotificationCenter.CancelAllNotifications();
        NotificationCenter.Reset();
        Assert.Empty(NotificationCenter.Scheduled);
        // Cancelling clears the notifications only; the registered channel stays in the ledger.
        Assert.Single(NotificationCenter.Channels);
    }

    [Fact]
    public void A_launch_that_changes_nothing_does_not_rewrite_the_ledger_but_a_repaired_one_is_written()
    {
        NotificationCenter.RegisterChannel(_channel);
        // An old write time serves as a marker: any rewrite of the ledger replaces it with the
        // current time, even if the content is the same.
        var old = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(NotificationCenter.LedgerPath, old);

        // The next launch registers the same channel and cancels what was never scheduled.
        NotificationCenter.Reset();
        NotificationCenter.RegisterChannel(_channel);
        NotificationCenter.CancelAllNotifications();
        Assert.Equal(old, File.GetLastWriteTimeUtc(NotificationCenter.LedgerPath));

        // A real change must still be written, which also shows that the time comparison can
        // detect a write.
        NotificationCenter.SendNotification(new Notification { Title = "Come back", Text = "t", FireTime = DateTime.UtcNow.AddDays(1) }, _channel.Id);
        Assert.NotEqual(old, File.GetLastWriteTimeUtc(NotificationCenter.LedgerPath));

        // A ledger that needed repair is stored repaired at the first change, even one that changes nothing else.
        File.WriteAllText(NotificationCenter.LedgerPath, """{"Channels": null, "Scheduled": null, "NextId": 1}""");
        NotificationCenter.Reset();
        NotificationCenter.CancelAllNotifications();
        Assert.DoesNotContain("null", File.ReadAllText(NotificationCenter.LedgerPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// Has the same values as _channel, as a JSON fragment to be placed in the damaged ledgers
    /// below.
    /// </summary>
    private const string CHANNEL = """{"Id": "default_channel_id", "Name": "Default Channel", "Description": "Generic Notifications", "Importance": 3}""";
    /// <summary>
    /// Its id of 4 is what makes 5 the next id wherever a ledger's own NextId can't be used.
    /// </summary>
    private const string ENTRY = """{"Id": 4, "ChannelId": "default_channel_id", "Title": "Come back", "Text": "t", "FireTimeUtc": "2030-05-01T12:00:00Z"}""";

    /// <summary>A damaged ledger, the channels and notifications kept, and the id the next notification gets.</summary>
    public static TheoryData<string, int, int, int> DamagedLedgers => new()
    {
        { """{"Channels": null, "Scheduled": null, "NextId": 1}""", 0, 0, 1 },
        { $$"""{"Channels": [{{CHANNEL}}, null], "Scheduled": [null, {{ENTRY}}], "NextId": 5}""", 1, 1, 5 },
        { $$"""{"Channels": [{{CHANNEL}}], "Scheduled": [{{ENTRY}}], "NextId": "five"}""", 1, 1, 5 },
        { $$"""{"Channels": [{{CHANNEL}}], "Scheduled": [{{ENTRY}}], "NextId": -7}""", 1, 1, 5 },
        { $$"""{"Channels": [{"Id": 12, "Name": "x"}], "Scheduled": [{"Id": "x", "ChannelId": null}, {{ENTRY}}], "NextId": 9}""", 0, 1, 9 },
        { $$"""{"Channels": 3, "Scheduled": [{{ENTRY}}]}""", 0, 1, 5 },
        { $$"""{"Channels": [{"Id": "default_channel_id", "Importance": 99}], "Scheduled": [{{ENTRY}}], "NextId": 5}""", 1, 1, 5 },
    };

    /// <summary>
    /// Entries are judged one at a time: nulls and entries with wrongly typed ids are dropped, and
    /// good ones beside them stay. If NextId is "five", -7 or missing, it becomes the highest kept
    /// id plus one, so 4 gives 5; a usable 9 is kept. A notification also stays when its channel is
    /// lost.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedLedgers))]
    public void A_damaged_ledger_keeps_what_it_can_warns_and_keeps_working(string text, int channels, int scheduled, int nextId)
    {
        File.WriteAllText(NotificationCenter.LedgerPath, text);

        Assert.Equal(channels, NotificationCenter.Channels.Count);
        Assert.Equal(scheduled, NotificationCenter.Scheduled.Count);
        // An importance outside 0 to 5, such as 99, is brought into range, and the channel is
        // kept.
        Assert.All(NotificationCenter.Channels, c => Assert.InRange(c.Importance, 0, 5));
        Assert.Contains(Logs.Messages(Engine.Platform.ELogLevel.Warning), m => m.Contains(NotificationCenter.LEDGER_FILE, StringComparison.Ordinal));

        // Some rows lose their channel, and sending on an unregistered channel throws, so it is
        // registered again first.
        NotificationCenter.RegisterChannel(_channel);
        Assert.Equal(nextId, NotificationCenter.SendNotification(new Notification { Title = "Again" }, _channel.Id));
        NotificationCenter.Reset();
        // Read back after a Reset, so the repaired entries and the new one must all have reached
        // the file.
        Assert.Equal(scheduled + 1, NotificationCenter.Scheduled.Count);
    }

    /// <summary>
    /// The exception must come before anything is stored, so the schedule stays empty.
    /// </summary>
    [Fact]
    public void Scheduling_on_an_unregistered_channel_throws()
    {
        Assert.Throws<InvalidOperationException>(() => NotificationCenter.SendNotification(new Notification(), "missing"));
        Assert.Empty(NotificationCenter.Scheduled);
    }

    /// <summary>
    /// Only AlreadyGranted holds the permission before the request. Grant and Deny change or keep
    /// it through the answer, and the later check must agree with what the callback was told.
    /// </summary>
    [Theory]
    [InlineData(EPermissionAnswer.AlreadyGranted, true, true)]
    [InlineData(EPermissionAnswer.Grant, false, true)]
    [InlineData(EPermissionAnswer.Deny, false, false)]
    public void The_permission_is_granted_before_asking_or_by_the_answer(EPermissionAnswer setting, bool before, bool after)
    {
        StandInSettings.Current.NotificationPermission = setting;
        Assert.Equal(before, NotificationCenter.HasUserAuthorizedPermission(NotificationCenter.POST_NOTIFICATIONS));
        bool? answer = null;

        NotificationCenter.RequestUserPermission(NotificationCenter.POST_NOTIFICATIONS, granted => answer = granted);
        // The answer comes after the call returns, even when the permission was already granted.
        Assert.Null(answer);
        StepUntil(() => answer != null);

        Assert.Equal(after, answer);
        Assert.Equal(after, NotificationCenter.HasUserAuthorizedPermission(NotificationCenter.POST_NOTIFICATIONS));
    }
}
