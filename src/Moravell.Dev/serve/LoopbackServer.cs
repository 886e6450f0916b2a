using System.Net;
using System.Net.Sockets;

namespace Moravell.Dev;

/// <summary>Listens on loopback and serves each connection on its own task, until it is disposed.</summary>
/// <param name="port">0 takes any free port.</param>
internal abstract class LoopbackServer(int port) : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, port);
    private readonly CancellationTokenSource stopping = new();

    public int Port { get; private set; }

    /// <summary>Stops with the server, for the connections' waits.</summary>
    protected CancellationToken Stopping => stopping.Token;

    public void Dispose() => stopping.Cancel();

    /// <summary>Starts to listen; a client can connect once this has returned.</summary>
    protected void Start()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        Background.Run(Accept);
    }

    /// <summary>Serves one connection, and closes it.</summary>
    protected abstract Task Serve(Socket client);

    private async Task Accept()
    {
        using var listening = listener;
        while (true)
        {
            var client = await listener.AcceptSocketAsync(stopping.Token);
            _ = Background.Run(() => Serve(client));
        }
    }
}
