namespace Velmor.Notifications;

/// <summary>A notification as it was asked for. <see cref="Interval"/> is zero for one that does not repeat.</summary>
public sealed record Notification(
    int Id,
    string Title,
    string Message,
    Color32 Color,
    bool Sound,
    bool Vibrate,
    bool Lights,
    string BigIcon,
    string SoundName,
    string Channel,
    IReadOnlyList<NotificationAction> Actions,
    TimeSpan Interval);
