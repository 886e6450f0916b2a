/*
 * Runs the word filter's start-up against a development server, using the packed content and then
 * a dictionary file written by hand. Each call to IInit builds on the local file and the memory
 * left by the one before, so their order matters.
 */
using Moravell.Dev;
using static Orvan.ClientEngine.Plugins.MaskWord;

namespace Moravell.Tests;

public sealed class DictionaryServiceTests : HeadlessEngine
{
    [Fact]
    public async Task TheServerKeepsTheFilterOnItsOwnDictionaryOrElseOnTheBuiltInOne()
    {
        this.Pack();
        await using var server = await DevServer.StartAsync(Folder.Root);
        var service = $"{server.Address}{DictionaryService.Route}";
        var local = Folder["data/mw_default.txt"];

        // There is no local file yet, so reading it fails. The call still leaves one behind, which
        // the next call reads with success.
        Assert.Equal(kLocalDictError, IInit("", local, service, async: false));
        Assert.Equal("Read Local Dict Error.\nLocal Dict is Old.\n", init_str_info);
        Assert.Equal(kOK, IInit("", local, service, async: false));
        Assert.Equal("Read Local Dict OK.\nIn Memory Dict is New.\n", init_str_info);

        // Written by hand: no digest, and the words of a real list.
        Folder.Write("server/maskword.json", """{ "version": "2", "data": "worse\nworst\n" }""");
        Assert.Equal(kOK, IInit("", local, service, async: false));
        Assert.Equal("Read Local Dict OK.\nLocal Dict is Old.\n", init_str_info);
        Assert.Equal(kOK, IInit("", local, service, async: false));
        Assert.Equal("Read Local Dict OK.\nIn Memory Dict is New.\n", init_str_info);
        // The hand-written list alone counts now: "worst" is found once, and "grumble" is not in
        // it.
        Assert.Equal((1, 0), (ISearchWord("the worst"), ISearchWord("grumble")));
    }
}
