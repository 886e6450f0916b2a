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

    // The screen waits on the test server, so a silent one must not hold it for long.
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
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveTimeout = PatienceMilliseconds,
            SendTimeout = PatienceMilliseconds,
        };
        socket.Connect(IPAddress.Loopback, TestServerPort);
        socket.Send(Encoding.UTF8.GetBytes(Greeting));
        var answer = Receive(socket);
        if (input is not null)
            input.Text = Encoding.UTF8.GetString(answer);

        // Said goodbye unless the server has already hung up.
        if (!(socket.Poll(1000, SelectMode.SelectRead) && socket.Available == 0))
            socket.Shutdown(SocketShutdown.Both);
    });

    private string Input => input?.Text ?? "";

    private static byte[] Receive(Socket socket)
    {
        var buffer = new byte[LongestAnswer];
        var count = 0;
        int read;
        while (count < buffer.Length && (read = socket.Receive(buffer, count, ReadLength, SocketFlags.None)) > 0)
            count += read;
        if (count == buffer.Length && socket.Receive(new byte[1]) > 0)
            throw new InvalidDataException($"The test server sent more than {LongestAnswer} bytes.");

        return buffer[..count];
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
