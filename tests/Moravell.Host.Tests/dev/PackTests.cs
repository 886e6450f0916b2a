/*
 * Exercises the content packer and the development server on real files in the engine's own
 * folder. Most tests pack a few inline files through the Pack helper and then look at the
 * "package" tree, which ships with the game, and the "update" tree, which the server hands out.
 * Listing turns a tree into the same lines that the packer writes to files.txt, so trees can be
 * compared with each other and with their lists.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text.Json;
using Moravell.Dev;

namespace Moravell.Tests;

public sealed class PackTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheSamplePacksToTheSameBytesInAnotherProcessAndItsListsAreTrue()
    {
        engine.PackSample();
        var tool = Path.Combine(AppContext.BaseDirectory, "moravell-dev");
        // A separate process shares no state with this one, so equal bytes show that the output
        // depends on the content alone.
        Command.Run(Repository.Root, tool, "pack", "content", "--out", engine.Folder["again"]);

        foreach (var tree in new[] { "package", "update" })
            Assert.Equal(Listing(tree), Listing($"again/{tree}"));
        foreach (var tree in new[] { "package/assets", "update/Android" })
        {
            // The list cannot hold its own digest, so its line is left out before comparing. The
            // order of the lines counts too.
            var listed = File.ReadAllLines(engine.Folder[$"{tree}/files.txt"]);
            Assert.Equal(Listing(tree).Where(line => !line.StartsWith("files.txt|")), listed);
        }

        // Content marked as update only is missing from the package, so the update must list more
        // files.
        Assert.True(Listing("update/Android").Length > Listing("package/assets").Length);
    }

    [Fact]
    public void EachFolderOfTheContentEndsUpInItsPlace()
    {
        engine.Pack(
            ("pack.json", """{ "updateOnly": ["late*"], "preload": ["lua/*"] }"""),
            ("lua/Logic/Game.lua", "print('你好')"),
            ("files/m/a.bin", "plain"),
            ("sound/se/Click.txt", "click"),
            ("bundles/Late/x.txt", "x"));

        // Lua scripts keep their path, "files/" is dropped from the path, and a sound becomes a
        // bundle with a flat, lower-case name: sound/se/Click.txt turns into
        // sound_se_click.vasset.
        string[] shipped = ["StreamingAssets", "files.txt", "lua/Logic/Game.lua", "m/a.bin", "sound_se_click.vasset"];
        Assert.Equal(shipped, FileSet.Read(engine.Folder["package/assets"]).Keys);
        Assert.Equal(["late.vasset"], FileSet.Read(engine.Folder["update/Android"]).Keys.Except(shipped));
        // Holds the paths that the "preload" patterns matched, here a single one.
        Assert.Equal("lua/Logic/Game.lua", Resources.Load<TextAsset>("cache_files")!.Text);
        var script = File.ReadAllText(engine.Folder["package/assets/lua/Logic/Game.lua"]);
        // The packed script is encrypted. Text outside ASCII shows that its encoding survives the
        // way there and back.
        Assert.Equal("print('你好')", CryptClass.DecryptDES(script, CryptClass.EncryptKey));
    }

    [Fact]
    public void PackingRemovesItsOwnStaleFilesAndNobodyElses()
    {
        engine.Pack(("files/old/gone.txt", "x"));
        // Pack adds to the content of earlier calls, so the file has to be deleted by hand before
        // it counts as stale.
        File.Delete(engine.Folder["content/files/old/gone.txt"]);
        engine.Pack();
        Assert.False(Directory.Exists(engine.Folder["update/Android/old"]));

        // A file that the packer did not write makes it refuse the whole target folder.
        var foreign = engine.Folder.Write("elsewhere/server/thesis.txt", "precious");
        Assert.Throws<ContentException>(() => Packer.Pack(engine.Folder["content"], engine.Folder["elsewhere"]));
        Assert.True(File.Exists(foreign));
    }

    /// <summary>
    /// Each case gives a part of the expected message, then paths and texts in turn.
    /// </summary>
    [Theory]
    [InlineData("resources/Home.scene.json: Canvas/Title: Text has no field \"colour\"",
        "resources/Home.scene.json", """{ "/Canvas": { "/Title": { "Text": { "colour": 1 } } } }""")]
    [InlineData("ui/a.png: ", "bundles/ui/a.png", "no picture")]
    [InlineData("ui/import.json: there is no file \"pannel\"", "bundles/ui/import.json", """{ "pannel": {} }""")]
    [InlineData("what is built in cannot refer to the bundle \"a\"",
        "resources/X.template.json", """{ "Template": "a:A" }""", "bundles/a/A.template.json", "{}")]
    [InlineData("in a cycle: a -> b -> a",
        "bundles/a/A.template.json", """{ "Template": "b:Base" }""", "bundles/a/Base.template.json", "{}",
        "bundles/b/B.template.json", """{ "Template": "a:Base" }""", "bundles/b/Base.template.json", "{}")]
    [InlineData("lua/a/b.lua and lua/a_b.lua would share the preloaded key \"lua_a_b_lua\"",
        "pack.json", """{ "preload": ["lua/a/*"] }""", "lua/a/b.lua", "", "lua/a_b.lua", "")]
    [InlineData("no packed file fits \"typo*\"", "pack.json", """{ "updateOnly": ["typo*"] }""")]
    [InlineData("\"a|b\" cannot be listed", "files/a|b", "")]
    [InlineData("\"scriptKey\" must be 8 ASCII characters", "manifest.json", """{ "version": "1", "scriptKey": "" }""")]
    public void FaultyContentIsRefusedAndNothingIsWritten(string fault, params string[] pathsAndTexts)
    {
        InlineFile[] files = [.. pathsAndTexts.Chunk(2).Select(pair => (InlineFile)(pair[0], pair[1]))];

        Assert.Contains(fault, Assert.Throws<ContentException>(() => engine.Pack(files)).Message);
        // The package folder would prove nothing, since the fixture puts one there before packing.
        Assert.False(Directory.Exists(engine.Folder["update"]));
    }

    [Fact]
    public async Task TheServerAnswersFromItsFileAndServesTheTreeInRanges()
    {
        engine.Pack(("files/data/0123", "0123456789"));
        await using var server = await DevServer.StartAsync(engine.Folder.Root);
        // Keeps requests to the local server away from any proxy set on the machine.
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var configUrl = $"{server.Address}/index.php/Index/Api/getGameConfig?channel_key=any";

        var tree = JsonElement.Parse(await web.GetStringAsync(configUrl)).GetProperty("obj").GetProperty("update_url");
        // Applies to each later request of this client. From byte 7 on, "0123456789" leaves "789",
        // while the configuration below still comes back whole.
        web.DefaultRequestHeaders.Range = new RangeHeaderValue(7, null);
        Assert.Equal("789", await web.GetStringAsync($"{tree}/Android/data/0123"));
        // The escaped slash keeps the client from folding ".." away, so the server itself has to
        // refuse the path out of the tree.
        Assert.Equal(HttpStatusCode.NotFound, (await web.GetAsync($"{tree}/..%2Fpackage/manifest.json")).StatusCode);

        // The server is not restarted, so the new text shows that the file is read again, with
        // {server} replaced by the address.
        engine.Folder.Write("server/config.json", "edited {server}");
        Assert.Equal($"edited {server.Address}", await web.GetStringAsync(configUrl));
        var takenPort = new Uri(server.Address).Port;
        await Assert.ThrowsAsync<IOException>(() => DevServer.StartAsync(engine.Folder.Root, takenPort));
    }

    /// <summary>
    /// One line per file as path, lower-case MD5 digest and length, divided by bars.
    /// </summary>
    private string[] Listing(string folder) =>
    [
        .. FileSet.Read(engine.Folder[folder])
            .Select(file => $"{file.Key}|{Convert.ToHexStringLower(MD5.HashData(file.Value))}|{file.Value.Length}"),
    ];
}
