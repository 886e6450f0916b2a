/*
 * Tests the scheduling of local notifications on a headless engine whose steps move time on. A
 * display that only notes titles and times takes the place of a real one, and the event journal
 * shows what was recorded. The display is a static setting, so the constructor sets it anew for
 * each test.
 */
using Velmor.Notifications;

namespace Velmor.Services.Tests;

public sealed class LocalNotificationTests : IDisposable
{
    private static readonly Color32 Blue = new(0, 0, 255);

    private readonly HeadlessEngine engine = new();
    private readonly ShownNotifications shown = new();

    public LocalNotificationTests() => LocalNotification.Display = shown;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ANotificationComesOnceAtItsTimeAndARepeatingOneKeepsItsBeatUntilCancelled()
    {
        var once = LocalNotification.SendNotification(TimeSpan.FromSeconds(2), "Energy", "Full again", Blue);
        var daily = LocalNotification.SendRepeatingNotification(
            TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(3), "Chest", "Open it", Blue);

        engine.StepSeconds(0.9);
        Assert.Empty(shown.Titles);
        // Time is now about 9.1 seconds. The repeating one came at 1, 4 and 7 and is next due at
        // 10, so it alone is still pending.
        engine.StepSeconds(8.2);
        Assert.Equal(["Chest at 1", "Energy at 2", "Chest at 4", "Chest at 7"], shown.Titles);
        Assert.Equal([daily], LocalNotification.Pending.Select(notification => notification.Id));

        LocalNotification.CancelNotification(daily);
        // This one has already been shown; cancelling it again does no harm.
        LocalNotification.CancelNotification(once);
        engine.StepSeconds(4);
        Assert.Equal(4, shown.Titles.Count);
        Assert.Empty(LocalNotification.Pending);
    }

    [Fact]
    public void EveryStepIsRecordedAndNothingRepeatsWithoutATimeBetween()
    {
        var id = LocalNotification.SendNotification(TimeSpan.Zero, "Now", "At once", Blue, channel: "events");
        LocalNotification.SendNotification(TimeSpan.FromMinutes(1), "Later", "", Blue);
        // The step shows the notification that is due at once, which leaves only the later one to
        // cancel.
        engine.Step();
        LocalNotification.CancelAllNotifications();

        var record = new EventJournal(NotificationSchedule.RecordName).Read()
            .Select(entry => $"{entry["kind"]} {entry["id"]} {entry["channel"]}");
        // Ids are handed out in sequence, so the second is id + 1, and a notification sent without
        // a channel is recorded under "default".
        Assert.Equal([$"scheduled {id} events", $"scheduled {id + 1} default", $"shown {id} events",
            $"cancelled {id + 1} default"], record);
        // A repetition with no time between would be due again for ever, so it is refused when it
        // is sent.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            LocalNotification.SendRepeatingNotification(TimeSpan.Zero, TimeSpan.Zero, "Loop", "", Blue));
    }

    [Fact]
    public void WithoutADisplayTheLogSaysOnceThatNotificationsAreOnlyRecorded()
    {
        LocalNotification.Display = new UnshownNotifications();
        LocalNotification.SendNotification(TimeSpan.Zero, "One", "", Blue);
        LocalNotification.SendNotification(TimeSpan.Zero, "Two", "", Blue);
        engine.Step();

        // Two notifications fall due, but the log line comes only once.
        Assert.Single(engine.LogLines, line => line.Contains("only recorded"));
    }

    private sealed class ShownNotifications : INotificationDisplay
    {
        public List<string> Titles { get; } = [];

        /// <summary>
        /// A notification appears in the first frame at or after its time, so rounding takes off
        /// the fraction of a second.
        /// </summary>
        public void Show(Notification notification) =>
            Titles.Add($"{notification.Title} at {Math.Round(Time.RealTime)}");
    }
}
