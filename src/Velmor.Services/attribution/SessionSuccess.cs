/*
 * Goes to the SessionTracked callback after Start has written its journal entry.
 */
namespace com.velmor.attribution;

public sealed class SessionSuccess
{
    public string Message { get; init; } = "";

    public string Timestamp { get; init; } = "";

    public string Adid { get; init; } = "";
}
