namespace Velmor.Notifications;

/// <summary>What puts a due notification in front of the player, on the main thread.</summary>
public interface INotificationDisplay
{
    void Show(Notification notification);
}
