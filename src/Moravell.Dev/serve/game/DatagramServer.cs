/*
 * Answers UDP datagrams on loopback. The constructor binds the socket and starts one background
 * loop, which takes the datagrams in turn, so a slow answer delays the next. Dispose only cancels
 * the loop's token.
 */
using System.Net;
using System.Net.Sockets;

namespace Moravell.Dev;

/// <summary>Listens on a free port of loopback, and answers each datagram with one datagram.</summary>
internal sealed class DatagramServer : IDisposable
{
    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource stopping = new();

    public DatagramServer(Func<byte[], byte[]> answer)
    {
        Port = ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
        Background.Run(() => Serve(answer));
    }

    public int Port { get; }

    public void Dispose() => stopping.Cancel();

    private async Task Serve(Func<byte[], byte[]> answer)
    {
        // The loop owns the socket: cancelling makes the pending receive throw, and leaving this
        // method closes it.
        using var listening = socket;
        while (true)
        {
            var datagram = await socket.ReceiveAsync(stopping.Token);
            await socket.SendAsync(answer(datagram.Buffer), datagram.RemoteEndPoint, stopping.Token);
        }
    }
}
