namespace Velmor.Notifications;

/// <summary>Where nothing can show a notification: the record keeps them, and the log says so once.</summary>
public sealed class UnshownNotifications : INotificationDisplay
{
    private static bool hasSaid;

    public void Show(Notification notification)
    {
        if (!hasSaid)
            Log.Info("Notifications cannot be shown here; they are only recorded.");
        hasSaid = true;
    }
}
