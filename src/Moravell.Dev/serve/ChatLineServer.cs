using System.Net.Sockets;
using System.Text;

namespace Moravell.Dev;

/// <summary>
/// The word filter's sample fetches a chat line here to filter: this takes what the client sends first, answers with
/// it and a line to mask, and hangs up, which tells the client that the answer is whole.
/// </summary>
internal sealed class ChatLineServer : LoopbackServer
{
    public const ushort DefaultPort = 8810;

    /// <summary>The line after the client's own, with words of the built-in dictionary.</summary>
    public const string Line = "别再 grumble 了，你这个坏。蛋！A g.r.u.m.b.l.e from a goblin breath.";

    private const int LongestGreeting = 4096;

    /// <param name="port">0 takes any free port.</param>
    public ChatLineServer(int port)
        : base(port) => Start();

    protected override async Task Serve(Socket client)
    {
        await using var stream = new NetworkStream(client, ownsSocket: true);
        try
        {
            var greeting = new byte[LongestGreeting];
            var count = await stream.ReadAsync(greeting, Stopping);
            await stream.WriteAsync(Encoding.UTF8.GetBytes($"{Encoding.UTF8.GetString(greeting, 0, count)} {Line}"));
            client.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            // The client has left.
        }
    }
}
