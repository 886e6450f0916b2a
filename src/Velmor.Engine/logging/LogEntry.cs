namespace VelmorEngine;

/// <summary>One message of the log. The stack trace is empty unless it reports an exception.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    public override string ToString() => $"[{Level}] {Message}{(StackTrace == "" ? "" : "\n")}{StackTrace}";
}
