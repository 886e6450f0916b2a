namespace Velmor.Lua;

/// <summary>A Lua error, or a failure of the bridge. The message of a script's error ends with its traceback.</summary>
public sealed class LuaException : Exception
{
    private const string TracebackStart = "\nstack traceback:";

    public LuaException(string reason)
        : base(reason) => Reason = reason;

    private LuaException(string reason, string report, Exception? cause)
        : base(report, cause) => Reason = reason;

    /// <summary>The error's own text, as a script that catches it sees it.</summary>
    public string Reason { get; }

    internal static string ReasonOf(Exception failure) => (failure as LuaException)?.Reason ?? failure.Message;

    /// <summary>
    /// An error that began in the host, or in Lua further in, keeps that beginning as its inner exception.
    /// </summary>
    internal static LuaException FromReport(string report, Exception? lastHostFailure)
    {
        var end = report.LastIndexOf(TracebackStart, StringComparison.Ordinal);
        var reason = end < 0 ? report : report[..end];
        var isCause = lastHostFailure is not null && ReasonOf(lastHostFailure) == reason;
        return new LuaException(reason, report, isCause ? lastHostFailure : null);
    }
}
