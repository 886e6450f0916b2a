namespace VelmorEngine;

/// <summary>The log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string? message) => Write(LogLevel.Info, message);

    public static void Warning(string? message) => Write(LogLevel.Warning, message);

    public static void Error(string? message) => Write(LogLevel.Error, message);

    /// <summary>Logs an error with its stack and its inner errors.</summary>
    public static void Exception(Exception error)
    {
        var message = $"{error.GetType().FullName}: {error.Message}";
        var whole = error.ToString();
        Write(LogLevel.Error, message, (whole.StartsWith(message) ? whole[message.Length..] : whole).TrimStart('\n'));
    }

    /// <summary>Runs a callback whose failure must not stop its caller, and logs the failure.</summary>
    public static void Guard(Action callback) => Guard(static callback => callback(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    private static void Write(LogLevel level, string? message, string stackTrace = "") =>
        Written?.Invoke(new LogEntry(level, message ?? "null", stackTrace));
}
