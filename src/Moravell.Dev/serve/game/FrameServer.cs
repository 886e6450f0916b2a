/*
 * Answers framed requests over TCP. The base class accepts the connections and runs Serve for
 * each, which reads a header, then as many bytes as it announces, and writes back one framed
 * answer. Connections run side by side and share the answer function.
 */
using System.Net.Sockets;

namespace Moravell.Dev;

/// <summary>Listens on a free port of loopback, and answers each frame with one frame.</summary>
internal sealed class FrameServer : LoopbackServer
{
    private readonly FrameFormat format;
    private readonly Func<byte[], byte[]> answer;

    public FrameServer(FrameFormat format, Func<byte[], byte[]> answer)
        : base(0)
    {
        (this.format, this.answer) = (format, answer);
        // Comes last, because a client can connect from here on and Serve needs both fields.
        Start();
    }

    protected override async Task Serve(Socket client)
    {
        client.NoDelay = true;
        await using var stream = new NetworkStream(client, ownsSocket: true);
        try
        {
            while (true)
            {
                var payload = await Read(stream, format.ReadLength(await Read(stream, FrameFormat.HeaderLength)));
                await stream.WriteAsync(format.Frame(answer(payload)), Stopping);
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
        // Gathers a frame that arrives in pieces. If the client closes early, it throws
        // EndOfStreamException, which is an IOException and so ends the loop in Serve.
        await stream.ReadExactlyAsync(bytes, Stopping);
        return bytes;
    }
}
