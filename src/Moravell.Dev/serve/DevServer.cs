/*
 * Starts and stops the local servers as one. StartAsync maps the update tree, game configuration,
 * dictionary and game onto one web application, opens the chat port, and only then starts the web
 * server. Each failure on the way releases what was already made, so a caller gets either a
 * running DevServer or an exception. Afterwards DisposeAsync ends all three.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Moravell.Dev;

/// <summary>The servers that a client talks to, on loopback, working from a folder that "pack" wrote.</summary>
internal sealed class DevServer(WebApplication web, GameServer game, ChatLineServer chat) : IAsyncDisposable
{
    public const ushort DefaultPort = 8181;

    /// <summary>Such as "http://127.0.0.1:8181".</summary>
    public string Address => web.Urls.Single();

    /// <summary>The port of the word filter sample's chat lines.</summary>
    public int ChatPort => chat.Port;

    /// <param name="port">0 takes any free port, and so does <paramref name="chatPort"/>.</param>
    public static async Task<DevServer> StartAsync(string folder, int port = 0, int chatPort = 0)
    {
        folder = Path.GetFullPath(folder);
        // Comes before anything is opened, so throwing here leaves nothing to release.
        if (!Directory.Exists(Path.Combine(folder, Release.UpdateFolder)))
            throw new ContentException($"There is no update tree in {folder}. Run \"moravell-dev pack\" first.");

        var web = CreateWeb(port);
        UpdateTree.Map(web, folder);
        GameConfigAnswer.Map(web, folder);
        DictionaryService.Map(web, folder);
        var game = new GameServer();
        game.Map(web);
        // Listens as soon as it is constructed. On failure it disposes the game and web itself,
        // which is why it stands outside the try.
        var chat = await ListenForChat(chatPort, web, game);
        try
        {
            // Binds the port. If that was 0, web.Urls now holds the real one, which Address reads.
            await web.StartAsync();
            return new DevServer(web, game, chat);
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            chat.Dispose();
            game.Dispose();
            await web.DisposeAsync();
            // Kestrel may wrap the socket's error, and the base exception has the actual reason.
            throw new IOException($"Cannot listen on port {port}: {error.GetBaseException().Message}. Try --port.");
        }
    }

    public Task WaitForShutdownAsync(CancellationToken stop) => web.WaitForShutdownAsync(stop);

    public async ValueTask DisposeAsync()
    {
        chat.Dispose();
        game.Dispose();
        // Stopping first lets open requests finish, within the timeout that CreateWeb sets.
        await web.StopAsync();
        await web.DisposeAsync();
    }

    private static async Task<ChatLineServer> ListenForChat(int port, WebApplication web, GameServer game)
    {
        try
        {
            return new ChatLineServer(port);
        }
        catch (SocketException error)
        {
            game.Dispose();
            await web.DisposeAsync();
            throw new IOException($"Cannot listen on port {port}: {error.Message}. Try --chat-port.");
        }
    }

    private static WebApplication CreateWeb(int port)
    {
        // The empty builder brings no server, routing or configuration sources, so Kestrel and
        // routing are added by hand, and the port comes only from the argument.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore();

        // A client that is still connected does not hold up the end.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));
        return builder.Build();
    }
}
