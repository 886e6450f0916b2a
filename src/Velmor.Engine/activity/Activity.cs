namespace VelmorEngine;

/// <summary>The way to the phone's activity, and its way back.</summary>
public static class Activity
{
    public static IActivity Current => Engine.Current.Platform.Activity;

    /// <summary>Hands a message to the named scene object in the next frame. Any thread may send.</summary>
    public static void SendMessage(string objectName, string message, string text) => MainThread.Post(() =>
    {
        var receivers = SceneObject.Find(objectName)?.GetComponents<Component>().OfType<IMessageReceiver>() ?? [];
        if (receivers.Count(receiver => receiver.Receive(message, text)) == 0)
            Log.Warning($"No object \"{objectName}\" takes the message \"{message}\".");
    });
}
