/*
 * Forwards one-off and repeating notifications unchanged to the static LocalNotification and keeps
 * no notification state itself; the component stays alive across scenes and is reached through one
 * static field.
 */
using Velmor.Notifications;

/// <summary>Passes notifications on to <see cref="LocalNotification"/>. Scripts call that directly.</summary>
public sealed class LocalNotificationDelegate : ScriptComponent
{
    public static LocalNotificationDelegate? _Instance;

    /// <summary>
    /// Hands the field over by reference, so the lookup can fill the same field that OnCreate sets.
    /// </summary>
    public static LocalNotificationDelegate Instance => Moravell.Singleton.Get(ref _Instance);

    public void SendNotification(TimeSpan delay, string title, string message, Color32 bgColor, bool sound,
        bool vibrate, bool lights, string bigIcon, string soundName, string channel,
        IReadOnlyList<NotificationAction>? actions) =>
        LocalNotification.SendNotification(delay, title, message, bgColor, sound, vibrate, lights, bigIcon, soundName,
            channel, actions);

    public int SendRepeatingNotification(TimeSpan delay, TimeSpan timeout, string title, string message,
        Color32 bgColor, bool sound, bool vibrate, bool lights, string bigIcon, string soundName, string channel,
        IReadOnlyList<NotificationAction>? actions) =>
        LocalNotification.SendRepeatingNotification(delay, timeout, title, message, bgColor, sound, vibrate, lights,
            bigIcon, soundName, channel, actions);

    /// <summary>
    /// The component created last becomes the instance; an earlier one is replaced in the field but
    /// not destroyed here.
    /// </summary>
    protected override void OnCreate()
    {
        _Instance = this;
        SceneObject.KeepAcrossScenes();
    }
}
