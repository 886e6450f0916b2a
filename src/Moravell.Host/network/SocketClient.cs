using System.Net;
using System.Net.Sockets;
using Moravell;

/// <summary>The game-server channel: it turns frames, and the connection's ups and downs, into events.</summary>
public class SocketClient : IFrameListener
{
    private const int MostWaitingEvents = 4096;

    private FrameConnection? client;
    private bool isRemoved;

    bool IFrameListener.IsBehind => NetworkManager.EventCount >= MostWaitingEvents;

    /// <summary>Closes the channel for good.</summary>
    public void OnRemove()
    {
        isRemoved = true;
        Close();
    }

    public void SendConnect() => ConnectServer(AppConst.SocketAddress, AppConst.SocketPort);

    /// <summary>
    /// A failed name lookup, or a port out of range, is thrown and closes nothing; any later failure is an event.
    /// </summary>
    public void ConnectServer(string host, int port)
    {
        ObjectDisposedException.ThrowIf(isRemoved, this);
        // Looked up first, so that a name that leads nowhere leaves the live connection as it is.
        // The empty name would resolve to this machine.
        if (string.IsNullOrEmpty(host) || Dns.GetHostAddresses(host) is [])
        {
            Log.Error("host invalid");
            return;
        }

        // Refused before the close as well, so that a port that cannot be leaves the live connection as it is.
        if (port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
            throw new ArgumentOutOfRangeException(
                nameof(port), $"There is no port {port}: ports are {IPEndPoint.MinPort} to {IPEndPoint.MaxPort}.");

        // A script that was told of the connection must not go on believing in it.
        if (client?.Close() is true)
            QueueEnd(Protocal.Disconnect);
        client = null;

        var server = new DnsEndPoint(host, port);
        // Of both families, so that a name whose first address the server does not listen on still connects.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp)
        {
            SendTimeout = 1000,
            ReceiveTimeout = 1000,
            NoDelay = true,
        };
        client = new FrameConnection(socket, FrameFormat.Binary, this);
        client.Connect(server);
    }

    public void SendMessage(ByteBuffer buffer)
    {
        WriteMessage(buffer.ToBytes());
        buffer.Close();
    }

    public void WriteMessage(byte[] message)
    {
        var frame = FrameFormat.Binary.Frame(message);
        if (client is { IsConnected: true })
            client.Send(frame);
        else
            Log.Error("client.connected----->>false");
    }

    /// <summary>Closes the connection with no event.</summary>
    public void Close()
    {
        client?.Dispose();
        client = null;
    }

    void IFrameListener.OnConnect() => NetworkManager.AddEvent(Protocal.Connect, new ByteBuffer());

    void IFrameListener.OnReceivedMessage(byte[] payload)
    {
        var buffer = new ByteBuffer(payload);
        NetworkManager.AddEvent(buffer.ReadShort(), buffer);
    }

    void IFrameListener.OnDisconnected(DisType dis, string msg)
    {
        QueueEnd(dis == DisType.Exception ? Protocal.Exception : Protocal.Disconnect);
        Log.Error($"Connection was closed by the server:>{msg} Distype:>{dis}");
    }

    void IFrameListener.OnWriteFailed(string msg) => Log.Error($"OnWrite--->>>{msg}");

    private static void QueueEnd(int id)
    {
        var buffer = new ByteBuffer();
        buffer.WriteShort((ushort)id);
        NetworkManager.AddEvent(id, buffer);
    }
}
