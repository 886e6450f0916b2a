/*
 * Checks how a due notification leaves the game, with PATH cut down to an empty temporary folder.
 * One test puts a script named notify-send there, which records its arguments; the other leaves
 * the folder empty. PATH belongs to the whole process, so Dispose puts the former value back.
 */
using System.Runtime.Versioning;
using Velmor.Notifications;

namespace Moravell.Desktop.Tests;

public sealed class DesktopNotificationsTests : IDisposable
{
    private static readonly Color32 Blue = new(0, 0, 255);

    private readonly HeadlessEngine engine = new();
    private readonly TemporaryFolder bin = new();
    private readonly string? path = Environment.GetEnvironmentVariable("PATH");

    public DesktopNotificationsTests() => Environment.SetEnvironmentVariable("PATH", bin.Root);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        bin.Dispose();
        engine.Dispose();
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void ADueNotificationGoesToNotifySendAsSeparateArgumentsUntouchedByAShell()
    {
        var said = bin["said"];
        // The script writes beside the final file and then renames it, so the file that the test
        // waits for is complete once it exists. PATH holds only the test's folder, hence /bin/mv
        // in full.
        var sender = bin.Write("notify-send", $"""
            #!/bin/sh
            printf '%s\n' "$@" > {said}.writing
            /bin/mv {said}.writing {said}
            """);
        File.SetUnixFileMode(sender, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        LocalNotification.Display = new DesktopNotifications("Moravell");

        LocalNotification.SendNotification(TimeSpan.Zero, "Chest; $(rm -rf ~)", "It's ready", Blue, channel: "daily");
        engine.Step();

        Eventually.Holds(() => File.Exists(said), () => "notify-send was not run.");
        // One line for each argument: had a shell read the title, it would have split at the
        // semicolon. The "--" keeps a title that starts with a dash from being taken for an
        // option.
        Assert.Equal(
            ["--app-name=Moravell", "--category=daily", "--", "Chest; $(rm -rf ~)", "It's ready"],
            File.ReadAllLines(said));
    }

    [Fact]
    public void WithoutNotifySendTheLogSaysSoOnceAndTheRecordKeepsThem()
    {
        LocalNotification.Display = new DesktopNotifications("Moravell");
        // Two are sent, so that a message logged for each would fail the test.
        LocalNotification.SendNotification(TimeSpan.Zero, "One", "", Blue);
        LocalNotification.SendNotification(TimeSpan.Zero, "Two", "", Blue);
        engine.Step();

        Assert.Single(engine.LogLines, line => line == "There is no notify-send to show notifications with.");
        Assert.Single(engine.LogLines, line => line.Contains("only recorded"));
    }
}
