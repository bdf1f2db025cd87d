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

        NotificationCenter.Reset();
        var reread = Assert.Single(NotificationCenter.Scheduled);
        Assert.Equal(("Come back", fire), (reread.Title, reread.FireTimeUtc));
        Assert.Contains("Come back", File.ReadAllText(NotificationCenter.LedgerPath));

        NotificationCenter.CancelAllNotifications();
        NotificationCenter.Reset();
        Assert.Empty(NotificationCenter.Scheduled);
        Assert.Single(NotificationCenter.Channels);
    }

    [Fact]
    public void Scheduling_on_an_unregistered_channel_throws()
    {
        Assert.Throws<InvalidOperationException>(() => NotificationCenter.SendNotification(new Notification(), "missing"));
        Assert.Empty(NotificationCenter.Scheduled);
    }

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
        Assert.Null(answer);
        StepUntil(() => answer != null);

        Assert.Equal(after, answer);
        Assert.Equal(after, NotificationCenter.HasUserAuthorizedPermission(NotificationCenter.POST_NOTIFICATIONS));
    }
}
