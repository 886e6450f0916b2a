/*
 * Serves WebSocket clients on one route. Map registers it, Accept turns a request into a socket or
 * answers 400, and Serve gathers each message's pieces in one buffer before it answers. Serve
 * returns the status with which Accept then closes the socket.
 */
using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Moravell.Dev;

/// <summary>Answers each WebSocket message with one message of the same type.</summary>
internal static class WebSocketEndpoint
{
    public const string Route = "/socket";

    private const int LongestMessage = 64 * 1024;

    public static void Map(WebApplication web, Func<byte[], byte[]> answer)
    {
        web.UseWebSockets();
        // The token ends the waits of open sockets when the application stops.
        web.MapGet(Route, context => Accept(context, answer, web.Lifetime.ApplicationStopping));
    }

    private static async Task Accept(HttpContext context, Func<byte[], byte[]> answer, CancellationToken stopping)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        try
        {
            var status = await Serve(socket, answer, stopping);
            await socket.CloseAsync(status, null, stopping);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // The client has left, or the server is stopping.
        }
    }

    private static async Task<WebSocketCloseStatus> Serve(
        WebSocket socket, Func<byte[], byte[]> answer, CancellationToken stopping)
    {
        var buffer = new byte[LongestMessage];
        // Length is what the current message has filled so far. Pieces of 40,000 and 20,000 bytes
        // are answered as one message of 60,000; if 65,536 bytes are in and the message has not
        // ended, the loop ends and the status is MessageTooBig.
        for (var length = 0; length < buffer.Length;)
        {
            var piece = await socket.ReceiveAsync(buffer.AsMemory(length), stopping);
            if (piece.MessageType == WebSocketMessageType.Close)
                return WebSocketCloseStatus.NormalClosure;

            length += piece.Count;
            if (!piece.EndOfMessage)
                continue;

            // The range makes a new array, so the next receive can't overwrite what answer was
            // given.
            await socket.SendAsync(answer(buffer[..length]), piece.MessageType, endOfMessage: true, stopping);
            length = 0;
        }

        return WebSocketCloseStatus.MessageTooBig;
    }
}
