namespace com.velmor.attribution;

/// <summary>How the client starts, and whom it tells of its outcomes. Each callback runs on the main thread.</summary>
public sealed class AttributionConfig(string appToken, AttributionEnvironment environment)
{
    public string AppToken { get; } = appToken;

    public AttributionEnvironment Environment { get; } = environment;

    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;

    public Action<Attribution>? AttributionChanged { get; set; }

    public Action<EventSuccess>? EventTracked { get; set; }

    public Action<EventFailure>? EventFailed { get; set; }

    public Action<SessionSuccess>? SessionTracked { get; set; }

    public Action<SessionFailure>? SessionFailed { get; set; }
}
