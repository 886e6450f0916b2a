/*
 * Tells the SessionFailed callback why Start refused; WillRetry is not set there and stays false.
 */
namespace com.velmor.attribution;

public sealed class SessionFailure
{
    public string Message { get; init; } = "";

    public string Timestamp { get; init; } = "";

    public string Adid { get; init; } = "";

    public bool WillRetry { get; init; }
}
