/*
 * Tests the WebSocket client against a separate Python process that acts as the server and picks
 * its behaviour from the text it is sent. Each callback adds a short text to one list, and the
 * tests compare that list after stepping the engine until the socket reaches the awaited state.
 * The socket is opened again after each kind of ending, and addresses that cannot work are tried
 * as well.
 */
using System.Diagnostics;
using Velmor.Http.WebSockets;

namespace Velmor.Services.Tests;

public sealed class WebSocketClientTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly Process server = Python.Start("tests/Velmor.Services.Tests/http/websocket_server.py");
    private readonly List<string> calls = [];
    private readonly WebSocketClient socket;

    /// <summary>
    /// The server's first line of output is its port, and ReadLine blocks until that has come.
    /// </summary>
    public WebSocketClientTests() => socket = new WebSocketClient($"ws://127.0.0.1:{server.StandardOutput.ReadLine()}")
    {
        Opened = _ => calls.Add("open"),
        TextReceived = (_, text) => calls.Add(text),
        BytesReceived = (_, bytes) => calls.Add($"{bytes.Length} bytes"),
        Closed = (_, code, reason) => calls.Add($"closed {code} {reason}"),
        Failed = (_, _) => calls.Add("failed"),
        FailedWithText = (_, reason) => calls.Add(reason.Length > 0 ? "because" : ""),
    };

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void MessagesArriveWholeAndInOrderBeforeTheClose()
    {
        List<Fragment> fragments = [];
        socket.FragmentReceived = (_, fragment) => fragments.Add(fragment);
        Open();
        socket.Response!.Closed = (_, code, _) => calls.Add($"response {code}");
        socket.Send("你好");
        socket.Send("split");
        socket.SendBytes(new byte[300_000]);
        socket.Close(4000, "done");
        // Close forbids further sending at once, before the engine has stepped and the closing is
        // complete.
        Assert.Throws<InvalidOperationException>(() => socket.Send("late"));

        engine.StepUntil(() => socket.Response is null);
        // The messages sent before Close are all answered first, and the response hears of the end
        // before the socket does.
        Assert.Equal(["open", "你好", "one two", "300000 bytes", "response 4000", "closed 4000 done"], calls);
        // The answer "one two" comes in pieces. The last text fragment reported is its beginning,
        // so the piece that completes a message is delivered only as part of the whole.
        Assert.Equal("one "u8.ToArray(), fragments.Last(piece => piece.IsText).Bytes);
    }

    [Theory]
    [InlineData("leave", "open,closed 4001 bye,open")]
    [InlineData("drop", "open,failed,because,open")]
    [InlineData("garble", "open,failed,because,open")]
    public void EveryEndIsReportedOnceAndTheSocketOpensAgain(string command, string expected)
    {
        Open();
        socket.Send(command);
        engine.StepUntil(() => !socket.IsOpen);
        // A second "open" in the list shows that the same socket works again after a close, a
        // dropped connection or garbled data.
        Open();
        Assert.Equal(expected, string.Join(',', calls));
    }

    [Fact]
    public void AServerThatRefusesOrStaysSilentIsAFailure()
    {
        using var refusing = new RawHttpServer(_ => RawHttpServer.Answer(404));
        using var silent = new RawHttpServer(_ => RawHttpServer.Stall);
        socket.ConnectTimeout = 0.2f;
        foreach (var url in new[] { refusing.Url, silent.Url, "nonsense" })
        {
            calls.Clear();
            // Turns http into ws; "nonsense" is left as it is and has to fail as an address.
            socket.Url = url.Replace("http", "ws");
            socket.Open();
            engine.StepUntil(() => calls.Count > 0);
            Assert.Equal(["failed", "because"], calls);
        }
    }

    private void Open()
    {
        socket.Open();
        engine.StepUntil(() => socket.IsOpen);
    }
}
