namespace com.velmor.attribution;

public sealed class EventFailure
{
    public string Message { get; init; } = "";

    public string Timestamp { get; init; } = "";

    public string EventToken { get; init; } = "";

    public string Adid { get; init; } = "";

    /// <summary>Always false: a refused event is refused for good.</summary>
    public bool WillRetry { get; init; }
}
