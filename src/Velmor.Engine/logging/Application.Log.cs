namespace VelmorEngine;

public static partial class Application
{
    public delegate void LogCallback(string message, string stackTrace, LogLevel level);

    /// <summary>
    /// Raised on the main thread for every entry of the <see cref="Log"/>: at once for the main thread's own, at the
    /// start of the next frame for those of other threads. What a listener logs itself is written, but not told.
    /// </summary>
    public static event LogCallback? LogWritten
    {
        add => Engine.Current.Service<LogListeners>().Listeners += value;
        remove => Engine.Current.Service<LogListeners>().Listeners -= value;
    }
}
