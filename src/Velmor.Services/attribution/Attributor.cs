/*
 * Keeps one configuration for the life of the process: Start stores it, and TrackEvent only logs a
 * warning until then. Accepted work goes through Record, which appends to the journal, and then
 * through Answer, which posts the outcome to the main thread. Refused work skips the journal and
 * goes straight to the failure callback. As the journal is written first, an exception from it
 * reaches the caller and no success is posted.
 */
using System.Text.Json.Nodes;
using Velmor.Services;

namespace com.velmor.attribution;

/// <summary>
/// The attribution client. It records sessions and events in the data folder, and answers through the callbacks of
/// its configuration in the next frame, as a client that reports over the network would.
/// </summary>
public static class Attributor
{
    private const string AdidKey = "ATTRIBUTION_ADID";

    private static readonly EventJournal Journal = new(AttributionUtils.RecordName);
    private static AttributionConfig? config;
    private static Attribution? attribution;

    public static bool IsEnabled { get; set; } = true;

    /// <summary>Null until the client has started.</summary>
    public static Attribution? Attribution => attribution;

    /// <summary>This installation's identifier, or the empty text before the client has started.</summary>
    public static string Adid => config is null ? "" : Preferences.GetString(AdidKey);

    /// <summary>Records a session. The first start of an installation also records the install.</summary>
    public static void Start(AttributionConfig configuration)
    {
        if (config is not null)
        {
            Log.Warning("The attribution client has started already.");
            return;
        }

        // Must come before the reads of Adid below, which is empty while this field is null. It
        // stays set even if the start is refused, so a second Start only warns.
        config = configuration;
        // Has to be asked before the identifier is stored, because the key's presence is what
        // marks an earlier start.
        var isInstall = !Preferences.HasKey(AdidKey);
        if (isInstall)
            Preferences.SetString(AdidKey, Guid.NewGuid().ToString("N"));

        if (configuration.AppToken.Length == 0 || !IsEnabled)
        {
            // If the client is off and the token is empty too, the switch is the reason given.
            var reason = IsEnabled ? "The configuration has no app token." : "The client is switched off.";
            Answer(configuration.SessionFailed, new SessionFailure { Message = reason, Timestamp = Now, Adid = Adid });
            return;
        }

        attribution = new Attribution { Adid = Adid };
        Record(isInstall ? "install" : "session", new JsonObject { ["appToken"] = configuration.AppToken });
        if (isInstall)
            Answer(configuration.AttributionChanged, attribution);
        Answer(configuration.SessionTracked,
            new SessionSuccess { Message = "Session recorded", Timestamp = Now, Adid = Adid });
    }

    public static void TrackEvent(AttributionEvent trackedEvent)
    {
        // Without a configuration there is no callback to tell, so the log is the only place for
        // this.
        if (config is null)
        {
            Log.Warning($"The event {trackedEvent.EventToken} comes before the attribution client has started.");
            return;
        }

        var refusal = !IsEnabled ? "The client is switched off."
            : trackedEvent.EventToken.Length == 0 ? "The event has no token."
            : null;
        if (refusal is not null)
        {
            Answer(config.EventFailed, new EventFailure
            {
                Message = refusal,
                Timestamp = Now,
                EventToken = trackedEvent.EventToken,
                Adid = Adid,
            });
            return;
        }

        var parameters = new JsonObject();
        foreach (var (key, value) in trackedEvent.CallbackParameters)
            parameters[key] = value;
        // An event without revenue keeps both keys, with JSON null as their values.
        Record("event", new JsonObject
        {
            ["eventToken"] = trackedEvent.EventToken,
            ["revenue"] = trackedEvent.Revenue,
            ["currency"] = trackedEvent.Currency,
            ["parameters"] = parameters,
        });
        Answer(config.EventTracked, new EventSuccess
        {
            Message = "Event recorded",
            Timestamp = Now,
            EventToken = trackedEvent.EventToken,
            Adid = Adid,
        });
    }

    /// <summary>
    /// Takes the time anew at each read, as round-trip ISO 8601 text in UTC.
    /// </summary>
    private static string Now => DateTime.UtcNow.ToString("O");

    private static void Record(string kind, JsonObject fields)
    {
        // Relies on the caller having made sure that the configuration is set, and adds to the
        // object it was given.
        fields["environment"] = config!.Environment.ToString();
        var entry = Journal.Append(kind, fields);
        // The levels rise from Verbose to Suppress, so Verbose, Debug and Info write the entry to
        // the log, while Warn and above leave it in the journal only.
        if (config.LogLevel <= AttributionLogLevel.Info)
            Log.Info($"Attribution: {entry.ToJsonString()}");
    }

    /// <summary>
    /// The callback is read from the configuration when the outcome is posted, so replacing it
    /// afterwards does not redirect an outcome already waiting. Without a callback the outcome is
    /// dropped.
    /// </summary>
    private static void Answer<T>(Action<T>? callback, T outcome)
    {
        if (callback is not null)
            MainThread.Post(() => callback(outcome));
    }
}
