/*
 * Checks the word filter through its static functions, against small local HTTP servers and a
 * dictionary file in the data folder. IInit reads the file, asks the service at /md5 whether it is
 * current and, if it is old, downloads a new one, which serves from the next IInit on. The tests
 * cover masking, error codes, bad downloads, and asynchronous initialisations that are held back
 * by a pipe or a waiting server.
 */
using System.Text.Json;
using static Orvan.ClientEngine.Plugins.MaskWord;
using static Velmor.Testing.RawHttpServer;

namespace Moravell.Tests;

public sealed class MaskWordTests : HeadlessEngine
{
    /// <summary>
    /// These characters may stand between the letters of a word without hiding it, and masking
    /// leaves them in place.
    /// </summary>
    private const string Special = "-.,，。";

    /// <summary>
    /// "abc" and "cd" overlap in "abcd", which must come out masked as a whole.
    /// </summary>
    private static readonly string Local = Dictionary("bad\nabc\ncd\n坏蛋\n");
    private static readonly string Newer = Dictionary("worse\n");

    private string FilePath => Folder["data/words.txt"];

    /// <summary>
    /// The third column adds the extra word "mine" and masks with '#'. "Bad, fine." stays, because
    /// the search tells upper from lower case.
    /// </summary>
    [Theory]
    [InlineData("so b.a.d!", "so *.*.*!", "so #.#.#!")]
    [InlineData("abcd", "****", "####")]
    [InlineData("，坏。蛋-", "，*。*-", "，#。#-")]
    [InlineData("bad m-ine", "*** m-ine", "### #-###")]
    [InlineData("mine", "mine", "####")]
    [InlineData("Bad, fine.", "Bad, fine.", "Bad, fine.")]
    public void WordsAreFoundAndMaskedAroundSpecialCharacters(string text, string standard, string withExtra)
    {
        File.WriteAllText(FilePath, Local);
        using var service = Service(Local);
        Assert.Equal(kOK, IInit(Special, FilePath, service.Url, async: false));
        Assert.Equal("Read Local Dict OK.\nIn Memory Dict is New.\n", init_str_info);
        // The empty first line must not become a word, and CRLF must separate words as LF does.
        ICreateSelfDict(7, "\r\nmine\r\nother");
        var replaced = "";

        // The answer is 1 when something was masked and 0 when the text came back unchanged.
        Assert.Equal(standard == text ? 0 : 1, IReplaceWord(text, ref replaced));
        Assert.Equal(standard, replaced);
        Assert.Equal(standard == text ? 0 : 1, ISearchWord(text));
        Assert.Equal(withExtra == text ? 0 : 1, IReplaceWordEx2(text, ref replaced, '#', 7));
        Assert.Equal(withExtra, replaced);
        Assert.Equal(withExtra == text ? 0 : 1, ISearchWord2(text, 7));
    }

    [Fact]
    public void MisuseAnswersACodeAndLeavesTheText()
    {
        var replaced = "untouched";
        Assert.All(
            [IGetInitRes(), ISearchWord("bad"), IReplaceWord("bad", ref replaced)],
            code => Assert.Equal(kInitializeError, code));
        Assert.All([ICreateSelfDict(-1, ""), IDelSelfDict(-1)], code => Assert.Equal(kSelfDictIdError, code));
        Assert.Equal(kOK, IDelSelfDict(3));

        ICreateSelfDict(3, "mine");
        Assert.Equal(kExceptionError, IInit(Special, FilePath, "not an address", async: false));
        // Dictionary 3 was made before IInit and is not there after it. Replacing with it is
        // refused and leaves the text, while searching with it still finds a word of the main
        // dictionary.
        Assert.Equal(kSelfDictIdError, IReplaceWord2("grumble", ref replaced, 3));
        Assert.Equal("untouched", replaced);
        Assert.Equal(1, ISearchWord2("grumble", 3));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"version\": \"2\"}")]
    public void ANewerDictionaryServesFromTheNextInitialisationOn(string? versionAnswer)
    {
        File.WriteAllText(FilePath, "{\"version\": \"damaged\"}");
        using var service = new RawHttpServer(path => Ok(path == "/md5" ? versionAnswer ?? Newer : Newer));

        Assert.Equal(kLocalDictError, IInit(Special, FilePath, service.Url, async: false));
        Assert.Equal("Read Local Dict Error.\nLocal Dict is Old.\n", init_str_info);
        // With no readable file, a fallback dictionary that holds "grumble" serves. The download
        // goes to the file and does not change the words in use, so "worse" is found after the
        // second IInit.
        Assert.Equal((1, 0), (ISearchWord("grumble"), ISearchWord("worse")));

        Assert.Equal(kOK, IInit(Special, FilePath, service.Url, async: false));
        Assert.Equal((0, 1), (ISearchWord("grumble"), ISearchWord("worse")));
    }

    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n<html>Sign in to the hotel's network</html>")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n{\"md5\": \"00000000000000000000000000000000\", \"data\": \"worse\"}")]
    [InlineData("HTTP/1.1 401 Unauthorized\r\nWWW-Authenticate: Negotiate\r\nWWW-Authenticate: NTLM\r\n\r\n")]
    public void ABadDownloadNeverReplacesTheFile(string answer)
    {
        File.WriteAllText(FilePath, Local);
        // The version answer differs from the local file, so a download is tried and gets the bad
        // answer: a web page, data that does not match its MD5, or a demand to log in.
        using var service = new RawHttpServer(path => path == "/md5" ? Ok(Newer) : answer);

        Assert.Equal(kExceptionError, IInit(Special, FilePath, service.Url, async: false));

        Assert.StartsWith("Read Local Dict OK.\nLocal Dict is Old.\nMaybe Http Exception.\n", init_str_info);
        Assert.Equal(Local, File.ReadAllText(FilePath));
        Assert.Equal(1, ISearchWord("bad"));
        // The demand to log in must not be answered with credentials.
        Assert.DoesNotContain(service.Requests, request => request.Contains("Authorization"));
    }

    [Fact]
    public void SearchesWaitUntilTheDictionaryIsLoaded()
    {
        using var service = Service(Local);
        Assert.Equal(0, Command.Run(Folder.Root, "mkfifo", FilePath).Status);
        var replaced = "untouched";

        // Reading the pipe holds the initialisation until something is written into it.
        Assert.Equal(kWaiting, IInit(Special, FilePath, service.Url, async: true));
        Assert.All(
            [IGetInitRes(), ISearchWord("bad"), ISearchWord2("bad", 1), IReplaceWord("bad", ref replaced)],
            code => Assert.Equal(kKernelInitError, code));
        Assert.Equal("untouched", replaced);

        // Writing to a pipe can block until it is read, so it runs on another thread while this
        // one steps.
        _ = Task.Run(() => File.WriteAllText(FilePath, Local));
        StepUntil(() => init_str_info.EndsWith("In Memory Dict is New.\n"));
        Assert.Equal((kOK, 1), (IGetInitRes(), ISearchWord("b.a.d")));
    }

    [Fact]
    public void ASlowInitialisationCannotTouchALaterOne()
    {
        using var mayAnswer = new ManualResetEventSlim();
        // The first initialisation hangs in this handler until the test lets it go, for 30 seconds
        // at most.
        using var slow = new RawHttpServer(path => mayAnswer.Wait(30_000) ? Ok(Newer) : "");
        using var quick = Service(Local);
        File.WriteAllText(FilePath, Local);

        Assert.Equal(kWaiting, IInit("", Folder["data/other.txt"], slow.Url, async: true));
        Assert.Equal(kWaiting, IInit(Special, FilePath, quick.Url, async: true));
        ICreateSelfDict(1, "mine");
        StepUntil(() => init_str_info.Contains("is New"));
        mayAnswer.Set();
        // The stored file proves that the slow initialisation ran to its end, so the checks below
        // come after anything it could have changed.
        StepUntil(() => File.Exists(Folder["data/other.txt"]));

        Assert.Equal((kOK, "Read Local Dict OK.\nIn Memory Dict is New.\n"), (IGetInitRes(), init_str_info));
        // The first IInit had no special characters and no local file. Finding "b.ad" but not
        // "grumble" shows that the second one's settings and words are in force, and "mine" that
        // its extra dictionary survived the loading.
        Assert.Equal((1, 1, 0), (ISearchWord("b.ad"), ISearchWord2("mine", 1), ISearchWord("grumble")));
    }

    // A dictionary document also passes as its own version answer.
    private static RawHttpServer Service(string dictionary) => new(_ => Ok(dictionary));

    /// <summary>
    /// The version is "1" for each dictionary made here, so Local and Newer are told apart by their
    /// MD5. It is written in upper case, which the filter must accept.
    /// </summary>
    private static string Dictionary(string data) =>
        JsonSerializer.Serialize(new { version = "1", md5 = Util.md5(data).ToUpperInvariant(), data });
}
