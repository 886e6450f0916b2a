namespace Velmor.Notifications;

/// <summary>A button on a notification.</summary>
public sealed record NotificationAction(string Identifier, string Title, string Icon = "", bool Foreground = true);
