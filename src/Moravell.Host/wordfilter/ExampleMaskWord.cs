using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Moravell;
using VelmorEngine.UI;

namespace Orvan.ClientEngine.Plugins;

/// <summary>
/// The word filter on a test screen: each operation is for a button, and shows its answer in the output and its
/// time, or the whole of an error, in the error text.
/// </summary>
public sealed class ExampleMaskWord : ScriptComponent
{
    public const string SpecialCharacters = "-.,，。";

    /// <summary>The extra dictionary that the text resource "UserDefinedDict" fills.</summary>
    public static int userDefinedDictID = 1;

    /// <summary>The chat lines to filter come from here, on loopback.</summary>
    public static int TestServerPort = 8810;

    private const string UserDictionary = "UserDefinedDict";
    private const string Greeting = "This is a test.中文测试";
    private const int ReadLength = 4096;
    private const int LongestAnswer = 4_194_304;

    // The screen waits on the test server, for as long as this at the most.
    private const int PatienceMilliseconds = 3000;

    public InputField? input;
    public Text? output;
    public Text? error;

    private static string DictionaryFile => Path.Combine(Application.DataFolder, "mw_default.txt");

    public void TInit() => Run(() =>
    {
        var started = Stopwatch.StartNew();
        var result = MaskWord.IInit(SpecialCharacters, DictionaryFile, $"{Util.GetWebUrl()}/maskword", async: true);
        var shown = result <= 0 ? "Init Failed.\n" : $"{DictionaryFile}\nInit Success.\n0x{result:X8}\n";
        var words = Resources.Load<TextAsset>(UserDictionary)?.Text
            ?? throw new FileNotFoundException($"There is no text resource \"{UserDictionary}\".");
        shown += MaskWord.ICreateSelfDict(userDefinedDictID, words) > 0
            ? "CreateSelfDict Success.\n"
            : "CreateSelfDict Failed.\n";
        Show(shown, Elapsed(started));
    });

    public void TSearchWord() => Run(() =>
    {
        var started = Stopwatch.StartNew();
        var result = MaskWord.ISearchWord(Input);
        Show($"0x{result:X8}", Measured(started));
    });

    public void TReplaceWord() => Run(() =>
    {
        var started = Stopwatch.StartNew();
        var replaced = "";
        var result = MaskWord.IReplaceWord(Input, ref replaced);
        Show(result < 0 ? $"0x{result:X8}\n" : replaced + "\n", Measured(started));
    });

    public void TGetInitRes() => Run(() => Show($"0x{MaskWord.IGetInitRes():X8}\n{MaskWord.init_str_info}", null));

    /// <summary>Sends a greeting to the test server, and takes its answer, up to its hang-up, as the input.</summary>
    public void TAutoLoadText() => Run(() =>
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var answer = Exchange(socket).GetAwaiter().GetResult();
        if (input is not null)
            input.Text = Encoding.UTF8.GetString(answer);

        // Said goodbye unless the server has already hung up.
        if (!(socket.Poll(1000, SelectMode.SelectRead) && socket.Available == 0))
            socket.Shutdown(SocketShutdown.Both);
    });

    private string Input => input?.Text ?? "";

    // The screen waits for all of it, so a server that trickles its answer must not hold it for long either.
    private static async Task<byte[]> Exchange(Socket socket)
    {
        using var patience = new CancellationTokenSource(PatienceMilliseconds);
        try
        {
            await socket.ConnectAsync(IPAddress.Loopback, TestServerPort, patience.Token).ConfigureAwait(false);
            await socket.SendAsync(Encoding.UTF8.GetBytes(Greeting), patience.Token).ConfigureAwait(false);
            return await Receive(socket, patience.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (patience.IsCancellationRequested)
        {
            throw new TimeoutException($"The test server did not end its answer within {PatienceMilliseconds} ms.");
        }
    }

    private static async Task<byte[]> Receive(Socket socket, CancellationToken patience)
    {
        var buffer = new byte[LongestAnswer];
        for (var count = 0; count < buffer.Length;)
        {
            var piece = buffer.AsMemory(count, Math.Min(ReadLength, buffer.Length - count));
            var read = await socket.ReceiveAsync(piece, patience).ConfigureAwait(false);
            if (read == 0)
                return buffer[..count];
            count += read;
        }

        if (await socket.ReceiveAsync(new byte[1], patience).ConfigureAwait(false) > 0)
            throw new InvalidDataException($"The test server sent more than {LongestAnswer} bytes.");
        return buffer;
    }

    private static string Elapsed(Stopwatch started) => $"Elapsed: {started.Elapsed.TotalMilliseconds:f}ms";

    private string Measured(Stopwatch started) => $"Length: {Input.Length}\n" + Elapsed(started);

    private void Show(string shown, string? measured)
    {
        if (output is not null)
            output.Content = shown;
        if (error is not null && measured is not null)
            error.Content = measured;
    }

    private void Run(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception failure)
        {
            if (error is not null)
                error.Content = failure.ToString();
        }
    }
}
