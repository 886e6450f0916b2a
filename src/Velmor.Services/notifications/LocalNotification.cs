namespace Velmor.Notifications;

/// <summary>
/// Local notifications: scheduled, repeated and cancelled by the game, and shown by <see cref="Display"/> when due.
/// Each step is also kept in the data folder's "records".
/// </summary>
public static class LocalNotification
{
    /// <summary>Where due notifications are shown. The desktop puts its own here.</summary>
    public static INotificationDisplay Display { get; set; } = new UnshownNotifications();

    /// <summary>The notifications that have not come due, or that repeat.</summary>
    public static IReadOnlyList<Notification> Pending => [.. NotificationSchedule.Current.Waiting];

    /// <summary>Schedules one notification, and answers its identifier.</summary>
    public static int SendNotification(TimeSpan delay, string title, string message, Color32 bgColor,
        bool sound = true, bool vibrate = true, bool lights = true, string bigIcon = "", string soundName = "",
        string channel = "default", IReadOnlyList<NotificationAction>? actions = null) =>
        Schedule(delay, TimeSpan.Zero, title, message, bgColor, sound, vibrate, lights, bigIcon, soundName, channel,
            actions);

    /// <summary>Schedules a notification that comes again after each <paramref name="timeout"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The time between two is not positive.</exception>
    public static int SendRepeatingNotification(TimeSpan delay, TimeSpan timeout, string title, string message,
        Color32 bgColor, bool sound = true, bool vibrate = true, bool lights = true, string bigIcon = "",
        string soundName = "", string channel = "default", IReadOnlyList<NotificationAction>? actions = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(timeout, TimeSpan.Zero);
        return Schedule(delay, timeout, title, message, bgColor, sound, vibrate, lights, bigIcon, soundName, channel,
            actions);
    }

    /// <summary>Takes back a notification that is waiting or repeating. An unknown one is no error.</summary>
    public static void CancelNotification(int id) => NotificationSchedule.Current.Cancel(id);

    public static void CancelAllNotifications() => NotificationSchedule.Current.CancelAll();

    private static int Schedule(TimeSpan delay, TimeSpan interval, string title, string message, Color32 color,
        bool sound, bool vibrate, bool lights, string bigIcon, string soundName, string channel,
        IReadOnlyList<NotificationAction>? actions)
    {
        var schedule = NotificationSchedule.Current;
        var notification = new Notification(schedule.NextId(), title, message, color, sound, vibrate, lights, bigIcon,
            soundName, channel, actions ?? [], interval);
        schedule.Add(notification, delay);
        return notification.Id;
    }
}
