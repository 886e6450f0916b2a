using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Moravell.Dev;

/// <summary>
/// The sample's game server, with one end for each of the client's channels. Its sockets take free ports, so that
/// servers never clash, and the scripts ask the web server for them.
/// </summary>
internal sealed class GameServer : IDisposable
{
    private const string DirectoryRoute = "/servers";

    private readonly FrameServer binary = new(FrameFormat.Binary, GameProtocol.AnswerMessage);
    private readonly FrameServer text = new(FrameFormat.Text, GameProtocol.AnswerText);
    private readonly DatagramServer datagrams = new(GameProtocol.AnswerText);

    public void Map(WebApplication web)
    {
        WebSocketEndpoint.Map(web, GameProtocol.AnswerText);
        web.Map(DirectoryRoute, Describe);
    }

    public void Dispose()
    {
        binary.Dispose();
        text.Dispose();
        datagrams.Dispose();
    }

    private Task Describe(HttpContext context) => context.Response.WriteAsJsonAsync(new
    {
        host = "127.0.0.1",
        binary = binary.Port,
        text = text.Port,
        datagram = datagrams.Port,
        websocket = $"ws://127.0.0.1:{context.Connection.LocalPort}{WebSocketEndpoint.Route}",
    });
}
