using System.Text.Json.Nodes;
using Velmor.Services;

namespace Velmor.Notifications;

/// <summary>
/// The notifications that are waiting, by the engine's clock. They come due at the end of a frame, so while the
/// window is minimised they wait for it to come back.
/// </summary>
internal sealed class NotificationSchedule
{
    public const string RecordName = "notifications.jsonl";

    private readonly EventJournal journal = new(RecordName);
    private readonly List<(Notification Notification, double Due)> waiting = [];
    private int lastId;

    public NotificationSchedule() => Engine.Current.Schedule(FrameStage.End, ShowDue);

    public static NotificationSchedule Current => Engine.Current.Service<NotificationSchedule>();

    public IEnumerable<Notification> Waiting => waiting.Select(entry => entry.Notification);

    public int NextId() => ++lastId;

    public void Add(Notification notification, TimeSpan delay)
    {
        waiting.Add((notification, Now + Math.Max(0, delay.TotalSeconds)));
        Record("scheduled", notification, new JsonObject { ["delay"] = delay.TotalSeconds });
    }

    public void Cancel(int id)
    {
        foreach (var (notification, _) in waiting.Where(entry => entry.Notification.Id == id).ToList())
            Record("cancelled", notification);
        waiting.RemoveAll(entry => entry.Notification.Id == id);
    }

    public void CancelAll()
    {
        foreach (var id in waiting.Select(entry => entry.Notification.Id).ToList())
            Cancel(id);
    }

    private static double Now => Engine.Current.Platform.Clock.Seconds;

    private void ShowDue()
    {
        for (var index = 0; index < waiting.Count; index++)
        {
            var (notification, due) = waiting[index];
            if (due > Now)
                continue;

            // A repeating one comes once however long the frame was, and then keeps its beat from now.
            if (notification.Interval > TimeSpan.Zero)
                waiting[index] = (notification, Math.Max(due + notification.Interval.TotalSeconds, Now));
            else
                waiting.RemoveAt(index--);

            Record("shown", notification);
            Log.Guard(() => LocalNotification.Display.Show(notification));
        }
    }

    private void Record(string kind, Notification notification, JsonObject? more = null)
    {
        var fields = more ?? [];
        fields["id"] = notification.Id;
        fields["title"] = notification.Title;
        fields["message"] = notification.Message;
        fields["channel"] = notification.Channel;
        fields["interval"] = notification.Interval.TotalSeconds;
        journal.Append(kind, fields);
    }
}
