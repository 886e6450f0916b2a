namespace Velmor.Http.WebSockets;

/// <summary>The standard reasons for closing a WebSocket.</summary>
public enum CloseCode : ushort
{
    Normal = 1000,
    GoingAway = 1001,
    ProtocolError = 1002,
    UnsupportedData = 1003,
    NoCode = 1005,
    InvalidData = 1007,
    PolicyViolation = 1008,
    MessageTooBig = 1009,
    MissingExtension = 1010,
    ServerError = 1011,
}
