/*
 * Maps one GET route that serves the client's configuration as JSON. Each request reads the file
 * in the server folder anew, or takes a built-in text if there is none. Either way, the address
 * mark is replaced with the loopback address and the port that the request came in on.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Moravell.Dev;

/// <summary>Answers the client's configuration request from a file, whose edits count at once.</summary>
internal static class GameConfigAnswer
{
    private const string Route = "/index.php/Index/Api/getGameConfig";
    private const string FileName = "config.json";

    /// <summary>Stands for this server's own address, whatever its port.</summary>
    private const string AddressMark = "{server}";

    private const string WithoutFile = $$"""
        { "obj": { "check_status": "0", "update_url": "{{AddressMark}}{{UpdateTree.Route}}" } }
        """;

    public static void Map(WebApplication web, string folder) =>
        web.MapGet(Route, context => Answer(context, Path.Combine(folder, Release.ServerFolder, FileName)));

    private static async Task Answer(HttpContext context, string path)
    {
        var answer = File.Exists(path) ? await File.ReadAllTextAsync(path) : WithoutFile;
        var address = $"http://127.0.0.1:{context.Connection.LocalPort}";
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(answer.Replace(AddressMark, address));
    }
}
