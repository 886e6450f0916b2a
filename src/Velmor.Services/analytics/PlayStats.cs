using System.Text.Json.Nodes;
using Velmor.Services;

namespace Velmor.Analytics;

/// <summary>The analytics client. Its events are kept in the data folder's "records", and go nowhere else.</summary>
public static class PlayStats
{
    public const string RecordName = "analytics.jsonl";

    private static readonly EventJournal Journal = new(RecordName);
    private static string userId = "";

    public static bool IsStarted { get; private set; }

    /// <summary>Tells <paramref name="started"/>, in the next frame, whether the client has started.</summary>
    public static void Start(string appKey, Action<bool>? started = null)
    {
        IsStarted = appKey.Length > 0;
        if (IsStarted)
            Journal.Append("start", new JsonObject { ["appKey"] = appKey });
        else
            Log.Warning("The analytics client needs an app key.");
        var isStarted = IsStarted;
        if (started is not null)
            MainThread.Post(() => started(isStarted));
    }

    /// <summary>The player to whom the following events belong.</summary>
    public static void SetUserId(string id) => userId = id;

    public static void LogEvent(string name) => Append(name, null, null);

    public static void LogEvent(string name, string parameter, double value) => Append(name, parameter, value);

    public static void LogEvent(string name, string parameter, string value) => Append(name, parameter, value);

    private static void Append(string name, string? parameter, JsonNode? value)
    {
        // Events before the start are kept too, as a client that queues them would send them later.
        var fields = new JsonObject { ["name"] = name, ["userId"] = userId };
        if (parameter is not null)
            fields[parameter] = value;
        Journal.Append("event", fields);
    }
}
