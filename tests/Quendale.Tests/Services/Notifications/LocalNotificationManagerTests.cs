/*
 * Checks that pausing the game schedules its local reminders, and that the social SDK starts once
 * however many managers exist. The reminder tests place a manager with a list, step one frame so
 * that it sets itself up, then pause the runtime and read NotificationCenter.Scheduled. Now is the
 * simulated clock from which fire times are counted.
 */
using Engine.Core;
using Engine.Platform;
using Modules.MasterControl;
using Quendale.Tests.Services.Ads;
using Sdk.Notifications;
using Sdk.Settings;
using Sdk.Social;

namespace Quendale.Tests.Services.Notifications;

public sealed class LocalNotificationManagerTests : ServiceTest
{
    [Fact]
    public void After_two_pauses_only_the_reminders_of_the_last_one_are_pending()
    {
        var manager = Place([new NotificationData { Id = 1, Countdown = 24, TitleKey = "Come back", ContentKey = "A round awaits" }]);
        Step();
        Assert.Single(NotificationCenter.Channels, c => c is { Id: "default_channel_id", Name: "Default Channel", Description: "Generic Notifications", Importance: 3 });
        Assert.Equal(1, NotificationCenter.PermissionRequests);

        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        // The clock moves one hour between the pauses, so the reminder's fire time shows which
        // pause set it. A leftover from the first pause would make two entries and fail the Single
        // check.
        var secondPause = Now = Now.AddHours(1);
        Runtime.SetPaused(true);

        var pending = Assert.Single(NotificationCenter.Scheduled);
        Assert.Equal(secondPause.AddHours(24), pending.FireTimeUtc);
        Assert.Equal(("Come back", "A round awaits", "icon_notification_small", "icon_notification_big"), (pending.Title, pending.Text, pending.SmallIcon, pending.LargeIcon));
        _ = manager;
    }

    /// <summary>
    /// Countdowns are hours from the pause. Zero is valid and fires at Now; -2 is refused, and
    /// 2147483647 h is some 245,000 years, past the year 9999 where .NET dates end. A bad entry
    /// costs a warning and must not stop those after it.
    /// </summary>
    [Fact]
    public void A_negative_or_far_off_countdown_is_skipped_with_a_warning_and_the_rest_is_scheduled()
    {
        Place([
            new NotificationData { Id = 1, Countdown = -2, TitleKey = "negative" },
            new NotificationData { Id = 2, Countdown = int.MaxValue, TitleKey = "too far" },
            new NotificationData { Id = 3, Countdown = 0, TitleKey = "now" },
        ]);
        Step();

        Runtime.SetPaused(true);

        var pending = Assert.Single(NotificationCenter.Scheduled);
        Assert.Equal(("now", Now), (pending.Title, pending.FireTimeUtc));
        Assert.Contains(Logs.Messages(ELogLevel.Warning), m => m.Contains("negative countdown", StringComparison.Ordinal));
        Assert.Contains(Logs.Messages(ELogLevel.Warning), m => m.StartsWith("Notification 2: a countdown of 2147483647 h", StringComparison.Ordinal));
        Assert.Empty(Logs.Messages(ELogLevel.Error));
    }

    [Fact]
    public void The_shipped_list_is_scheduled_when_the_scene_sets_none()
    {
        new SceneObject("Notifications").AddComponent<LocalNotificationManager>();
        Step();

        Runtime.SetPaused(true);

        Assert.Equal(NotificationList.Load().Count, NotificationCenter.Scheduled.Count);
        // Without this check an empty shipped list would pass, as 0 equals 0.
        Assert.NotEmpty(NotificationCenter.Scheduled);
    }

    [Fact]
    public void The_social_sdk_starts_once_and_a_request_without_login_starts_a_login()
    {
        var first = new SceneObject("Facebook").AddComponent<FacebookManager>();
        StepUntil(() => SocialSdk.Activations == 1);
        // The second manager finds the SDK initialized: it activates it and logs again, which
        // makes two of each, but InitCount stays 1.
        new SceneObject("Facebook copy").AddComponent<FacebookManager>();

        // Nobody is logged in, so the request turns into a login. The login is cancelled and
        // nothing is sent.
        first.FacebookGameRequest();
        StepUntil(() => Logs.Contains(ELogLevel.Info, "User cancelled login"));

        Assert.Equal(1, SocialSdk.InitCount);
        Assert.Equal(2, SocialSdk.Activations);
        Assert.Equal(2, Logs.Messages(ELogLevel.Info).Count(m => m == "FACEBOOK INITIALIZED!"));
        Assert.Empty(SocialSdk.Sent);
        // The expected log line depends on this default outcome; the check makes a changed default
        // easy to spot.
        Assert.Equal(ELoginOutcome.Cancelled, Settings.Social.Outcome);
    }

    /// <summary>
    /// The list is set straight after the component is added and before any frame runs, so the
    /// manager's setup already finds it.
    /// </summary>
    private static LocalNotificationManager Place(List<NotificationData> list)
    {
        var manager = new SceneObject("Notifications").AddComponent<LocalNotificationManager>();
        manager._notificationDatas = list;
        return manager;
    }
}
