/*
 * Hands each notification to a notify-send process and does not wait for it on the calling thread.
 * When the program cannot be started, Show passes that notification and the later ones to the
 * fallback instead.
 */
using System.Diagnostics;
using Velmor.Notifications;

namespace Moravell.Desktop;

/// <summary>Shows notifications through the desktop's notification service, with libnotify's notify-send.</summary>
internal sealed class DesktopNotifications(string applicationName) : INotificationDisplay
{
    private const string Sender = "notify-send";

    private readonly INotificationDisplay fallback = new UnshownNotifications();
    /// <summary>
    /// Set after the first failed start and not reset, so the missing program is logged once and
    /// not tried again by this instance.
    /// </summary>
    private bool isMissing;

    public void Show(Notification notification)
    {
        if (isMissing || !Send(notification))
            fallback.Show(notification);
    }

    private bool Send(Notification notification)
    {
        var start = new ProcessStartInfo(Sender) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in ArgumentsFor(notification))
            start.ArgumentList.Add(argument);
        try
        {
            var process = Process.Start(start)!;
            // It only hands the notification over, but is waited for so that no child is left behind.
            process.ErrorDataReceived += (_, _) => { };
            // The error output is read and dropped, since a child that fills an unread pipe would
            // block and not end.
            process.BeginErrorReadLine();
            process.WaitForExitAsync().ContinueWith(_ => process.Dispose(), TaskScheduler.Default);
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Log.Info($"There is no {Sender} to show notifications with.");
            isMissing = true;
            return false;
        }
    }

    private IEnumerable<string> ArgumentsFor(Notification notification)
    {
        yield return $"--app-name={applicationName}";
        yield return $"--category={notification.Channel}";
        if (notification.BigIcon.Length > 0)
            yield return $"--icon={notification.BigIcon}";
        // Ends the options, so a title such as "-5 gold" is taken as text and not as a switch.
        yield return "--";
        yield return notification.Title;
        yield return notification.Message;
    }
}
