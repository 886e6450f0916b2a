namespace Velmor.Http;

public enum RequestState
{
    Unsent,
    Running,

    /// <summary>A whole response arrived, whatever its status.</summary>
    Answered,
    Failed,
    TimedOut,
    Aborted,
}
