namespace com.velmor.attribution;

/// <summary>How much of its work the client writes to the log.</summary>
public enum AttributionLogLevel
{
    Verbose,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}
