/*
 * Listens on a loopback port chosen by the system from construction on, so a client can connect
 * before the test calls Accept, and owns the accepted sockets until it is disposed.
 */
using System.Net;
using System.Net.Sockets;

namespace Moravell.Tests;

/// <summary>The far end of a TCP channel, on loopback, worked by the test itself.</summary>
internal sealed class TcpPeer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<Socket> accepted = [];

    public TcpPeer() => listener.Start();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public Socket Accept()
    {
        // Blocks the test's thread, but for 30 s at most, so a client that never connects fails
        // the test instead of hanging it.
        var socket = listener.AcceptSocketAsync().WaitAsync(TimeSpan.FromSeconds(30)).Result;
        (socket.NoDelay, socket.ReceiveTimeout) = (true, 30_000);
        accepted.Add(socket);
        return socket;
    }

    public void Dispose()
    {
        listener.Dispose();
        accepted.ForEach(socket => socket.Dispose());
    }
}
