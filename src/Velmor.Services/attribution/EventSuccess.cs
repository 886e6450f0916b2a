/*
 * Tells the EventTracked callback which event, by its token, has been written to the journal.
 */
namespace com.velmor.attribution;

public sealed class EventSuccess
{
    public string Message { get; init; } = "";

    public string Timestamp { get; init; } = "";

    public string EventToken { get; init; } = "";

    public string Adid { get; init; } = "";
}
