/*
 * Drives the analytics client and the crash reporter on a headless engine and checks what they
 * leave in their journals. A test calls the static client, steps the engine so that pending work
 * and answers are dealt with, then reads the journal back through `Read`, which turns an entry
 * into one line of text to compare. The engine belongs to one test and is disposed after it.
 */
using Velmor.Analytics;
using Velmor.CrashReports;

namespace Velmor.Services.Tests;

public sealed class ClientRecordTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AnalyticsEventsAreKeptWithTheirPlayerAndTheStartIsAnswered()
    {
        List<bool> started = [];
        PlayStats.LogEvent("boot");
        PlayStats.Start("", started.Add);
        PlayStats.Start("key", started.Add);
        PlayStats.SetUserId("42");
        PlayStats.LogEvent("level", "reached", 3);
        PlayStats.LogEvent("shop", "item", "sword");
        engine.Step();

        Assert.Equal([false, true], started);
        // A missing field prints as nothing, so the spaces count: "boot" was logged before any
        // user was set and has neither user nor value.
        Assert.Equal(
            ["event boot  ", "start   ", "event level 42 3", "event shop 42 sword"],
            Read(PlayStats.RecordName, entry => $"{entry["kind"]} {entry["name"]} {entry["userId"]} " +
                $"{entry["reached"] ?? entry["item"]}"));
        Assert.Equal(["The analytics client needs an app key."], engine.LogLines.Where(line => line.Contains("key")));
    }

    [Fact]
    public void ErrorsAreKeptWithTheLatestBreadcrumbsAndToldOnTheMainThread()
    {
        List<string> reported = [];
        var mainThread = Environment.CurrentManagedThreadId;
        CrashReporter.Start(message => reported.Add($"{message} {Environment.CurrentManagedThreadId == mainThread}"));
        // Leaves one breadcrumb more than are kept, so "step 1" drops out and the oldest in both
        // entries is "step 2".
        for (var crumb = 1; crumb <= CrashReporter.KeptBreadcrumbs + 1; crumb++)
            CrashReporter.LeaveBreadcrumb($"step {crumb}");
        // Joining the thread puts its error ahead of the report below, which fixes the order of
        // both lists.
        Background.Run("reporter", () => Log.Error("off the main thread")).Join();
        CrashReporter.Report("handled");
        Log.Warning("not kept");
        CrashReporter.Stop();
        Log.Error("after the stop");
        engine.Step();
        engine.TakeErrors();

        Assert.Equal(["off the main thread True", "handled True"], reported);
        var kept = Read(CrashReporter.RecordName, entry =>
            $"{entry["kind"]} {entry["message"]} {entry["breadcrumbs"]!.AsArray().Count} {entry["breadcrumbs"]![0]}");
        Assert.Equal(["error off the main thread 20 step 2", "report handled 20 step 2"], kept);
    }

    private static List<string> Read(string record, Func<System.Text.Json.Nodes.JsonObject, string> form) =>
        [.. new EventJournal(record).Read().Select(form)];
}
