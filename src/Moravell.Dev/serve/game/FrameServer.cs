using System.Net;
using System.Net.Sockets;

namespace Moravell.Dev;

/// <summary>Listens on a free port of loopback, and answers each frame with one frame.</summary>
internal sealed class FrameServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly FrameFormat format;
    private readonly Func<byte[], byte[]> answer;

    public FrameServer(FrameFormat format, Func<byte[], byte[]> answer)
    {
        (this.format, this.answer) = (format, answer);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        Background.Run(Accept);
    }

    public int Port { get; }

    public void Dispose() => stopping.Cancel();

    private async Task Accept()
    {
        using var listening = listener;
        while (true)
        {
            var client = await listener.AcceptSocketAsync(stopping.Token);
            _ = Background.Run(() => Serve(client));
        }
    }

    private async Task Serve(Socket client)
    {
        client.NoDelay = true;
        await using var stream = new NetworkStream(client, ownsSocket: true);
        try
        {
            while (true)
            {
                var payload = await Read(stream, format.ReadLength(await Read(stream, FrameFormat.HeaderLength)));
                await stream.WriteAsync(format.Frame(answer(payload)), stopping.Token);
            }
        }
        catch (IOException)
        {
            // The client has left.
        }
    }

    private async Task<byte[]> Read(Stream stream, int count)
    {
        var bytes = new byte[count];
        await stream.ReadExactlyAsync(bytes, stopping.Token);
        return bytes;
    }
}
