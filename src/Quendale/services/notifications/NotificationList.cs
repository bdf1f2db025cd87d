using Engine.Platform;
using Engine.Storage;

namespace Modules.MasterControl;

/// <summary>The notification list made for the app: content/notifications/notifications.json.</summary>
public sealed class NotificationList
{
    public const string PATH = "notifications/notifications.json";

    public List<NotificationData> notifications = [];

    /// <summary>The shipped list; a missing or broken file gives an empty list with an error line.</summary>
    public static List<NotificationData> Load()
    {
        var file = Path.Combine(Application.ContentPath, PATH);
        try
        {
            var list = Json.FromJson<NotificationList>(File.ReadAllText(file))?.notifications ?? [];
            list.RemoveAll(n => n == null);
            return list;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonFormatException)
        {
            Log.Error($"Notification list {PATH} could not be read ({e.GetType().Name}); no reminders are scheduled");
            return [];
        }
    }
}
