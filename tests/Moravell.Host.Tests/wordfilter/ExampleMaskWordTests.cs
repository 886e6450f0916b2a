/*
 * Drives the word filter's sample screen through its button methods and reads the result from its
 * output and error texts. The constructor gives the screen its fields without a scene. One test
 * runs against a development server with a dictionary and a chat line, and the others cover
 * missing preparation and a test server that is closed or too slow.
 */
using System.Net;
using System.Net.Sockets;
using Moravell.Dev;
using Orvan.ClientEngine.Plugins;
using VelmorEngine.UI;
using static Orvan.ClientEngine.Plugins.MaskWord;

namespace Moravell.Tests;

public sealed class ExampleMaskWordTests : HeadlessEngine
{
    private const string Greeting = "This is a test.中文测试";

    private readonly ExampleMaskWord sample;

    public ExampleMaskWordTests()
    {
        sample = new SceneObject("Sample").AddComponent<ExampleMaskWord>();
        sample.input = new SceneObject("Input").AddComponent<InputField>();
        sample.output = new SceneObject("Output").AddComponent<Text>();
        sample.error = new SceneObject("Error").AddComponent<Text>();
    }

    private string Output => sample.output!.Content;

    private string Error => sample.error!.Content;

    [Fact]
    public async Task ALineFromTheTestServerIsCheckedAndMasked()
    {
        this.Pack(("resources/UserDefinedDict.txt", "shadowfang\n"));
        await using var server = await DevServer.StartAsync(Folder.Root);
        Activity.Meta["WEB_URL"] = server.Address;
        ExampleMaskWord.TestServerPort = server.ChatPort;

        sample.TInit();
        var file = Path.Combine(Folder["data"], "mw_default.txt");
        Assert.Equal($"{file}\nInit Success.\n0x00000100\nCreateSelfDict Success.\n", Output);
        Assert.Matches(@"^Elapsed: \d+\.\d\dms$", Error);
        // TInit returns before the dictionary is loaded, so the test steps until the loading has
        // reported its end.
        StepUntil(() => init_str_info.EndsWith("Local Dict is Old.\n"));
        Assert.Equal(1, ISearchWord2("shadowfang", ExampleMaskWord.userDefinedDictID));

        sample.TAutoLoadText();
        Assert.Equal($"{Greeting} {ChatLineServer.Line}", sample.input!.Text);

        sample.TSearchWord();
        Assert.Equal("0x00000001", Output);
        Assert.StartsWith($"Length: {sample.input.Text.Length}\nElapsed: ", Error);

        sample.TReplaceWord();
        // The greeting stays as it is. In the masked words, the punctuation between letters is
        // kept and the letters become asterisks.
        Assert.Equal($"{Greeting} 别再 ******* 了，你这个*。*！A *.*.*.*.*.*.* from a *************.\n", Output);

        sample.TGetInitRes();
        // No local dictionary existed at the start, so the result stays an error although a
        // dictionary is then downloaded for the next time.
        Assert.Equal("0x80000002\nRead Local Dict Error.\nLocal Dict is Old.\n", Output);

        // The downloaded dictionary is stored last; the folder may only go once it is.
        StepUntil(() => File.Exists(file));
    }

    [Fact]
    public void WithoutAnInitialisationOrATestServerTheScreenSaysSo()
    {
        // This must come before TInit, since it checks the answer of a filter that was never
        // initialised.
        sample.TReplaceWord();
        Assert.Equal($"0x{kInitializeError:X8}\n", Output);

        sample.TInit();
        Assert.StartsWith("System.IO.FileNotFoundException: There is no text resource \"UserDefinedDict\".", Error);

        ExampleMaskWord.TestServerPort = ClosedPort();
        sample.TAutoLoadText();
        Assert.StartsWith("System.Net.Sockets.SocketException", Error);
        // The screen shows the whole exception with its stack trace, not just the message.
        Assert.Contains("   at ", Error);
    }

    [Fact]
    public async Task AServerThatTricklesItsAnswerIsGivenUpAfter3Seconds()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        ExampleMaskWord.TestServerPort = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var stop = new CancellationTokenSource();
        // A byte every quarter of a second for ten seconds, long after the screen has given up.
        var trickle = Task.Run(async () =>
        {
            try
            {
                using var peer = await listener.AcceptSocketAsync(stop.Token);
                // Forty bytes at 250 ms make ten seconds. No single wait comes near 3 seconds, so
                // a limit on each read would never strike; the limit must cover the whole answer.
                for (var sent = 0; sent < 40; sent++)
                {
                    await Task.Delay(250, stop.Token);
                    await peer.SendAsync("x"u8.ToArray(), stop.Token);
                }
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException)
            {
                // The screen has hung up, or the test is over.
            }
        });

        sample.TAutoLoadText();
        await stop.CancelAsync();
        // Awaiting the task ends it within the test and brings up any exception that the filter
        // above does not accept.
        await trickle;

        Assert.StartsWith("System.TimeoutException: The test server did not end its answer within 3000 ms.", Error);
        Assert.Equal("", sample.input!.Text);
    }

    private static int ClosedPort()
    {
        // The system picks a free port, and the listener is disposed on return, so a connection to
        // that port is refused.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
