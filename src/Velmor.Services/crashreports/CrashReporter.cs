using System.Text.Json.Nodes;
using Velmor.Services;

namespace Velmor.CrashReports;

/// <summary>
/// The crash-report client. Every error in the log, and every problem reported, is kept with the latest breadcrumbs
/// in the data folder's "records". Nothing leaves the machine.
/// </summary>
public static class CrashReporter
{
    public const string RecordName = "crashes.jsonl";
    public const int KeptBreadcrumbs = 20;

    private static readonly EventJournal Journal = new(RecordName);
    private static readonly Queue<string> Breadcrumbs = [];
    private static readonly Lock Guard = new();
    private static Action<string>? reported;
    private static bool isStarted;
    private static bool hasFailed;
    private static string userId = "";

    /// <summary>From now on errors are kept, and each is told on the main thread.</summary>
    public static void Start(Action<string>? onReported = null)
    {
        reported = onReported;
        if (!isStarted)
            Log.Written += Catch;
        isStarted = true;
    }

    public static void Stop()
    {
        Log.Written -= Catch;
        isStarted = false;
    }

    public static void SetUserId(string id) => userId = id;

    /// <summary>Something that happened before a report, to help read it.</summary>
    public static void LeaveBreadcrumb(string text)
    {
        lock (Guard)
        {
            Breadcrumbs.Enqueue(text);
            if (Breadcrumbs.Count > KeptBreadcrumbs)
                Breadcrumbs.Dequeue();
        }
    }

    /// <summary>Keeps a problem that the game has handled.</summary>
    public static void Report(string message) => Keep("report", message);

    // Log entries are written on any thread.
    private static void Catch(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Keep("error", entry.Message, entry.StackTrace);
    }

    private static void Keep(string kind, string message, string stack = "")
    {
        JsonArray trail;
        lock (Guard)
            trail = [.. Breadcrumbs.Select(crumb => (JsonNode)crumb)];

        try
        {
            Journal.Append(kind, new JsonObject
            {
                ["message"] = message,
                ["stack"] = stack,
                ["userId"] = userId,
                ["breadcrumbs"] = trail,
            });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Not an error of its own, which would come back here.
            if (!hasFailed)
                Log.Warning($"Crash reports cannot be kept: {error.Message}");
            hasFailed = true;
            return;
        }

        if (reported is { } callback)
            MainThread.Post(() => callback(message));
    }
}
