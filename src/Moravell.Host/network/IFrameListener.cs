namespace Moravell;

/// <summary>Hears of a <see cref="FrameConnection"/> on its threads, one call at a time, until its disposal.</summary>
internal interface IFrameListener
{
    /// <summary>Whether so much is waiting for the scripts that the peer should be kept waiting.</summary>
    bool IsBehind { get; }

    void OnConnect();

    /// <summary>An exception ends the connection.</summary>
    void OnReceivedMessage(byte[] payload);

    /// <summary>Called once, whether or not the connection was ever made.</summary>
    void OnDisconnected(DisType dis, string msg);

    void OnWriteFailed(string msg);
}
