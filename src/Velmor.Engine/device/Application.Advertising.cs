namespace VelmorEngine;

public static partial class Application
{
    private const string NoAdvertisingIdentifier = "The advertising identifier is not available on this platform.";

    public delegate void AdvertisingIdentifierCallback(string identifier, bool isTrackingEnabled, string error);

    /// <summary>
    /// Asks for the identifier that advertisers know the device by. The answer comes on the main thread at the start of
    /// the next frame; no platform that the engine runs on has one, so it is the empty identifier with tracking off and
    /// an error that says so.
    /// </summary>
    public static void RequestAdvertisingIdentifier(AdvertisingIdentifierCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        MainThread.Post(() => callback("", false, NoAdvertisingIdentifier), Engine.Current.Quitting);
    }
}
