/*
 * Tests the scripts' two text channels, TcpSocketDelegate and UdpDelegate, over real loopback
 * sockets. The constructor makes a TCP channel whose callbacks append to the Lua globals calls and
 * frames, and the datagram test passes the same note function to its own channel. A test acts
 * through Lua, steps the engine, and compares calls with what the far end reads or sends. Connect
 * links the two sides by waiting for the channel's "open" before it accepts the peer's socket.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using VelmorEngine.SceneManagement;

namespace Moravell.Tests;

public sealed class TextChannelTests : IDisposable
{
    private readonly ScriptedEngine engine = new();
    private readonly TcpPeer peer = new();

    /// <summary>
    /// Lua evaluates both indexes before it assigns, so a call and its frame number land at the
    /// same position. The close callback comes without a client as a reminder that nothing is
    /// connected, noted as "silence". The open callback raises an error after its note, which the
    /// channel has to survive.
    /// </summary>
    public TextChannelTests() => engine.Run("""
        calls, frames = {}, {}
        function note(text) calls[#calls + 1], frames[#calls + 1] = text, VelmorEngine.Time.FrameCount end
        channel = Moravell.TcpSocketDelegate.InstanceDelegate(
            function() note("open") error("unheard") end,
            function(client) note(client and "close" or "silence") end,
            note,
            function() note("error") end)
        """);

    // The reminders depend on how many frames the test has had to wait.
    private string[] Calls => [.. engine.Get<string[]>("calls").Where(call => call != "silence")];

    public void Dispose()
    {
        engine.Dispose();
        peer.Dispose();
    }

    [Fact]
    public void TextsGoOneAFrameEachWayAndThePeersCloseComesAfterItsLastText()
    {
        // Both texts are queued before there is a connection and must wait for it. The empty one
        // still goes out, as a bare zero length.
        engine.Run("channel:SendMsg('hello') channel:SendMsg('')");
        // 65536 does not fit the two-byte length. The text is refused at the call and not queued,
        // as the bytes read below show.
        Assert.Contains("65536 bytes", engine.ErrorOf("channel:SendMsg(('x'):rep(65536))"));
        var server = Connect();
        Assert.Equal("000568656C6C6F", server.ReadHex(7));
        // The second text is already queued, yet nothing more may arrive until the engine takes
        // another step.
        Assert.Equal(0, server.Available);
        engine.Step();
        Assert.Equal("0000", server.ReadHex(2));

        var longText = new string('y', 40_000);
        // 0x9C40 is 40,000, the length of the first text, highest byte first. The next text is the
        // single byte FF, which is not valid UTF-8 and is read as U+FFFD. Dribble sends pieces of
        // 1 to 2048 bytes, so the first text arrives in many parts.
        server.Dribble([0x9C, 0x40, .. Encoding.ASCII.GetBytes(longText), 0, 1, 0xFF, 0, 3, .. "好"u8], seed: 2);
        engine.StepUntil(() => Calls.Contains("close"));
        Assert.Equal(["open", longText, "\uFFFD", "好", "close"], Calls);
        // The last four entries, three texts and the close, must each have a frame of their own;
        // "open" is left out of the comparison.
        Assert.Distinct(engine.Get<int[]>("frames")[^4..]);
    }

    [Fact]
    public void AChannelThatCannotConnectSaysSoEvery300Frames()
    {
        // The text is not an IP address, so the call raises an error and the channel stays
        // unconnected.
        engine.ErrorOf("channel:BeginConnectIPAddress('nowhere', 1)");
        // The first reminder falls within these 599 frames and the second exactly on the 600th.
        engine.Step(599);
        Assert.Equal(["silence"], engine.Get<string[]>("calls"));
        engine.Step();
        Assert.Equal(2, engine.Get<int>("#calls"));
    }

    [Fact]
    public void AReplacedOrDestroyedClientIsClosedAndHalfAFrameHoldsUpNothing()
    {
        // The second connection replaces the first, whose socket must be closed and reported
        // before the new "open".
        var first = Connect();
        var second = Connect();
        Assert.True(first.IsLeft());
        Assert.Equal(["open", "close", "open"], Calls);

        // 0001 61 is the complete text "a". 00FF promises 255 bytes but only one follows, and this
        // unfinished text may delay neither the "a" nor the closing.
        second.SendHex("00016100FF62");
        engine.StepUntil("calls[#calls] == 'a'");
        engine.Run("channel:EmptyDelegate() channel.SceneObject:Destroy()");
        engine.Step();
        Assert.True(second.IsLeft());
    }

    [Fact]
    public void AFailedWriteIsLoggedAndReachesTheErrorCallback()
    {
        // More than the system will take for a peer that does not read, so the last writes are still waiting.
        var server = Connect();
        // These are about 13 MB. One text leaves the queue per frame, so the 200 steps below hand
        // over all of them.
        engine.Run("for _ = 1, 200 do channel:SendMsg(('x'):rep(65535)) end");
        engine.Step(200);
        // Closing at once, with data still unread, makes the waiting writes fail.
        server.Close(0);
        engine.StepUntil(() => Calls.Contains("error"));
        engine.Run("channel.SceneObject:DestroyNow()");
        engine.Step();
        Assert.StartsWith("A text could not be sent", engine.TakeErrors()[0]);
    }

    [Fact]
    public void ATextThatCannotGoOutIn3SecondsIsAnErrorAndThenACloseHoweverSlowTheFrame()
    {
        // The peer's patience runs out in the middle of a frame more often than between two.
        new SceneObject("Work").AddComponent<SlowFrame>();
        // Each of the four channels queues about 26 MB and has its own list, so the order of
        // events can be checked for each one.
        engine.Run($$"""
            heard = {}
            for index = 1, 4 do
                local calls = {}
                heard[index] = calls
                local function note(text) calls[#calls + 1] = text end
                local channel = Moravell.TcpSocketDelegate.InstanceDelegate(function() note("open") end,
                    function(client) if client then note("close") end end, nil, function() note("error") end)
                channel:BeginConnect('127.0.0.1', {{peer.Port}})
                for _ = 1, 400 do channel:SendMsg(('x'):rep(65535)) end
            end
            """);
        // The sockets are accepted but never read, so the writes come to a standstill.
        for (var index = 0; index < 4; index++)
            peer.Accept();
        // Twelve is four channels with three events each: open, error and close.
        engine.StepUntil("#heard[1] + #heard[2] + #heard[3] + #heard[4] == 12");
        // The end of the connection's reading, which follows its hanging up, has had time to be heard.
        engine.Step(10);

        Assert.All(Enumerable.Range(1, 4), index => Assert.Equal(
            ["open", "error", "close"], engine.Get<string[]>($"heard[{index}]")));
        Assert.Equal(4, engine.LogLines.Count(line => line.StartsWith("e:", StringComparison.Ordinal)));
        // However many texts were still queued, each channel may report one failure only.
        Assert.Equal(
            Enumerable.Repeat("A text could not be sent: The peer did not take it within 3 s.", 4),
            engine.TakeErrors());
    }

    [Fact]
    public void DatagramsComeFromAnyoneOneAFrameOnTheNewestSocket()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        server.Client.ReceiveTimeout = 30_000;
        var port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        // A text sent before InitSocket is dropped, and so is one sent after a failed InitSocket.
        // If either were kept, the server would receive it before "ab".
        engine.Run($"""
            local udp = UdpDelegate.Instance()
            udp:SendMsg("too early")
            assert(not UdpDelegate.IsInited())
            UdpDelegate.InitLuaCallback(nil, nil, note, nil)
            udp:InitSocket("nowhere", 1)
            udp:SendMsg("lost")
            udp:InitSocket("127.0.0.1", {port})
            udp:SendMsg("ab")
            """);
        Assert.Contains("nowhere", Assert.Single(engine.TakeErrors()));

        IPEndPoint? client = null;
        Assert.Equal("ab"u8.ToArray(), server.Receive(ref client));
        using var stranger = new UdpClient();
        // Receive has set client to the channel's own endpoint, so another socket can write to it.
        // The empty datagram causes no call, which leaves three out of four.
        Array.ForEach(["1", "", "2", "3"], text => stranger.Send(Encoding.UTF8.GetBytes(text), client));
        engine.StepUntil("#calls == 3");
        Assert.Equal(["1", "2", "3"], Calls);
        Assert.Distinct(engine.Get<int[]>("frames"));

        // The port is free again only if the socket that held it was closed.
        engine.Run($"UdpDelegate.Instance():InitSocket('127.0.0.1', {port})");
        // client still names the earlier port, and binding to it throws if the replaced socket is
        // open.
        new UdpClient(client.Port).Dispose();

        // A new singleton keeps the destination and the callback, and sends at once.
        engine.Run("old = UdpDelegate.Instance() old.SceneObject:DestroyNow()");
        engine.Step();
        // old stays in a global so that the new instance can be compared with it.
        engine.Run("""
            assert(UdpDelegate.Instance() ~= old and UdpDelegate.IsInited())
            UdpDelegate.Instance():SendMsg("4")
            """);
        // Receive overwrites client with the new socket's endpoint, which is where "5" has to go.
        Assert.Equal("4"u8.ToArray(), server.Receive(ref client));
        server.Send("5"u8.ToArray(), client);
        engine.StepUntil("#calls == 4");
        Assert.Equal("5", engine.Get<string>("calls[4]"));
    }

    [Fact]
    public void ADatagramChannelThatASceneCarriesOutlivesTheNextScene()
    {
        // Next is empty, so a Datagrams object found after it has loaded can only be the one
        // carried over from the first scene.
        engine.AddResources(
            ("Carrier.scene.json", """{ "/Datagrams": { "UdpDelegate": {} } }"""), ("Next.scene.json", "{}"));
        SceneManager.LoadScene("Carrier");
        engine.Step();
        SceneManager.LoadScene("Next");
        engine.Step();

        Assert.Equal("Next", SceneManager.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("Datagrams")?.GetComponent<UdpDelegate>());
    }

    private sealed class SlowFrame : ScriptComponent
    {
        /// <summary>
        /// Makes each frame last at least 12 ms of real time.
        /// </summary>
        protected override void OnUpdate() => Thread.Sleep(12);
    }

    /// <summary>
    /// Counts the earlier "open" calls first, so it also works for a second connection. The
    /// listener completes connections by itself, which lets "open" arrive before Accept is called.
    /// </summary>
    private Socket Connect()
    {
        var opened = Calls.Count(call => call == "open");
        engine.Run($"channel:BeginConnect('127.0.0.1', {peer.Port})");
        engine.StepUntil(() => Calls.Count(call => call == "open") > opened);
        return peer.Accept();
    }
}
