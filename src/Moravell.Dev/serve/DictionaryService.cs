using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Orvan.ClientEngine.Plugins;

namespace Moravell.Dev;

/// <summary>
/// Keeps the word filter's dictionary current: the server folder's one, whose edits count at once, or else the one
/// that the client has built in. Its digest is worked out here, so an edited list needs none.
/// </summary>
internal static class DictionaryService
{
    public const string Route = "/maskword";
    private const string FileName = "maskword.json";

    public static void Map(WebApplication web, string folder)
    {
        var path = Path.Combine(folder, Release.ServerFolder, FileName);
        web.MapGet($"{Route}/md5", context => Answer(context, path, withWords: false));
        web.MapGet($"{Route}/data", context => Answer(context, path, withWords: true));
    }

    private static async Task Answer(HttpContext context, string path, bool withWords)
    {
        var dictionary = MaskWord.DictInfo.Parse(
            File.Exists(path) ? await File.ReadAllTextAsync(path) : Encoding.UTF8.GetString(MaskWord.default_dict));
        JsonObject answer = new() { ["version"] = dictionary.version, ["md5"] = Util.md5(dictionary.data) };
        if (withWords)
            answer["data"] = dictionary.data;

        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(answer.ToJsonString());
    }
}
