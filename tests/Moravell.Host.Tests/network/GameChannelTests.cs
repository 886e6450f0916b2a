/*
 * Tests the network manager, driven from Lua, against a local TCP peer. The constructor aims the
 * client at the peer and defines `Network.OnSocket`, which records the id and buffer of each
 * event. Tests call `Connect`, exchange raw bytes through the socket it returns and step the
 * engine until the expected ids arrive. Incoming frames hold a 16-bit length, a 16-bit id and a
 * payload, low byte first. Ids 101, 102 and 103 report a connection, an exception and a
 * disconnection.
 */
using System.Net.Sockets;

namespace Moravell.Tests;

public sealed class GameChannelTests : IDisposable
{
    private readonly ScriptedEngine engine = new();
    private readonly TcpPeer peer = new();

    public GameChannelTests()
    {
        (AppConst.SocketAddress, AppConst.SocketPort) = ("localhost", peer.Port);
        // Lua evaluates both indexes before it assigns, so an id and its buffer share one
        // position. The assertion comes after the recording, so id 13 is noted before it fails.
        engine.Run("""
            net, ids, buffers, Network = Moravell.LuaHelper.GetNetManager(), {}, {}, {}
            function Network.OnSocket(id, buffer)
                ids[#ids + 1], buffers[#ids + 1] = id, buffer
                assert(id ~= 13, "unlucky")
            end
            function send(text)
                local buffer = Moravell.ByteBuffer.New()
                buffer:WriteBuffer(text)
                net:SendMessage(buffer)
            end
            """);
    }

    private int[] Ids => engine.Get<int[]>("ids");

    public void Dispose()
    {
        engine.Dispose();
        peer.Dispose();
    }

    [Fact]
    public void FramesCutAnywhereArriveWholeAndInOrderBetweenTheConnectionsEvents()
    {
        // Lengths run from 0 to 299, except for one body of 65,531 characters: with its 4 header
        // bytes it makes 65,535, the most that a 16-bit length can hold.
        var bodies = Enumerable.Range(0, 300).Select(index => new string('x', index == 7 ? 65_531 : index)).ToArray();
        var stream = new BinaryWriter(new MemoryStream());
        foreach (var (index, body) in bodies.Index())
        {
            // The frame length covers the id and the text length, two bytes each, but not itself.
            // Index 3 gives 7, 1003, 3 and then "xxx".
            Array.ForEach([body.Length + 4, 1000 + index, body.Length], number => stream.Write((ushort)number));
            stream.Write(body.ToCharArray());
        }

        Connect().Dribble(((MemoryStream)stream.BaseStream).ToArray(), seed: 1);
        engine.StepUntil("ids[#ids] == 103");
        engine.StepUntil(() => ErrorCount() > 0);

        Assert.Equal([101, .. Enumerable.Range(1000, 300), 103], Ids);
        // Lua counts from 1 and the first buffer belongs to the connection event, so body 0 is in
        // buffer 2.
        Assert.Equal(bodies, bodies.Select((_, index) => engine.Get<string>($"buffers[{index + 2}]:ReadString()")));
        // 0x67 is 103: the disconnection's buffer holds its own id, low byte first.
        Assert.Equal([0x67, 0], engine.Get<byte[]>("buffers[#ids]:ToBytes()"));
        engine.Run("send('late')");
        Assert.Equal(
            ["Connection was closed by the server:>bytesRead < 1 Distype:>Disconnect", "client.connected----->>false"],
            engine.TakeErrors());
    }

    [Fact]
    public void SentFramesKeepTheirOrderAndOneTooLongIsRefusedWhole()
    {
        var server = Connect();
        engine.StepUntil("ids[1]");
        engine.Run("for _ = 1, 200 do send(('x'):rep(65531)) end");
        // One more character makes the frame 65,536 bytes, which no longer fits its 16-bit length.
        Assert.Contains("65536 bytes", engine.ErrorOf("send(('x'):rep(65532))"));
        engine.Run("send('a')");

        // Each frame is 2 + 65,535 bytes: FFFF is the frame length, FBFF0000 the 32-bit text
        // length 65,531, and 78 the first "x".
        for (var frame = 0; frame < 200; frame++)
            Assert.StartsWith("FFFFFBFF000078", server.ReadHex(65_537));
        // This frame follows directly on the 200 others, so nothing of the refused one was sent.
        Assert.Equal("05000100000061", server.ReadHex(7));
    }

    [Fact]
    public void ANewConnectionClosesTheOldOneAndInheritsNothingFromIt()
    {
        var old = Connect();
        // A whole frame with id 1, then the start of a nine-byte frame of which only one byte
        // arrives.
        old.SendHex("02000100" + "0900AA");
        engine.StepUntil("ids[2]");

        var next = Connect();
        Assert.True(old.IsLeft());
        old.Close();
        // If the old connection's unfinished frame were still buffered, these bytes would be taken
        // for its remainder and id 2 would not arrive.
        next.SendHex("02000200");
        engine.StepUntil("ids[5]");
        Assert.Equal([101, 1, 103, 101, 2], Ids);
        Assert.Equal([0x67, 0], engine.Get<byte[]>("buffers[3]:ToBytes()"));

        engine.Restart();
        Assert.True(next.IsLeft());
    }

    [Fact]
    public void EveryFailureIsAnEventButTheEmptyHostIsOnlyLogged()
    {
        // A length of 1 is too short for the two-byte id, so reading the frame fails.
        Connect().SendHex("0100FF");
        engine.StepUntil("ids[2]");
        peer.Dispose();
        engine.Run("net:SendConnect()");
        engine.StepUntil("ids[3]");
        Assert.All(engine.TakeErrors(), error => Assert.EndsWith(" Distype:>Exception", error));

        AppConst.SocketAddress = "";
        engine.Run("net:SendConnect()");
        // Gives an event for the empty host the chance to arrive, so that the ids below show there
        // was none.
        engine.Step();
        Assert.Equal([101, 102, 102], Ids);
        Assert.Equal(["host invalid"], engine.TakeErrors());
    }

    /// <summary>
    /// An empty frame alone is not acted on, so the closing peer counts as a normal disconnection.
    /// One byte more makes the client process the frame, and that fails.
    /// </summary>
    [Theory]
    [InlineData("0000", Protocal.Disconnect)]
    [InlineData("0000AA", Protocal.Exception)]
    public void AFrameWithNoPayloadWaitsForTheNextByteAndThenEndsTheConnection(string bytes, int end)
    {
        var server = Connect();
        server.SendHex(bytes);
        server.Shutdown(SocketShutdown.Send);
        engine.StepUntil("ids[2]");
        engine.StepUntil(() => ErrorCount() > 0);

        Assert.Equal([101, end], Ids);
        Assert.Single(engine.TakeErrors());
    }

    [Fact]
    public void AHostThatLeadsNowhereOrAPortOutOfRangeLeavesTheLiveConnectionOpen()
    {
        var server = Connect();
        engine.StepUntil("ids[1]");

        AppConst.SocketAddress = "";
        engine.Run("net:SendConnect()");
        Assert.Equal(["host invalid"], engine.TakeErrors());
        // A host name may have at most 255 characters, so this one is refused with an error in the
        // script.
        AppConst.SocketAddress = new string('x', 300);
        Assert.Contains("255", engine.ErrorOf("net:SendConnect()"));
        AppConst.SocketAddress = "localhost";
        foreach (var port in new[] { 70_000, -1 })
        {
            AppConst.SocketPort = port;
            Assert.Contains($"There is no port {port}:", engine.ErrorOf("net:SendConnect()"));
        }

        // The socket opened at the start still carries data, so none of the refused attempts
        // closed it.
        engine.Run("send('a')");
        Assert.Equal("05000100000061", server.ReadHex(7));
        engine.Step();
        Assert.Equal([101], Ids);
    }

    [Fact]
    public void RandomBytesEndInAnEvent()
    {
        // `pcall` keeps parsing errors out of the engine's log, so the only error counted is the
        // one that ends the connection.
        engine.Run("""
            function Network.OnSocket(id, buffer)
                last = id
                pcall(function() MessagePack.Value.Parse(buffer:ReadBytes()) end)
            end
            """);
        for (var seed = 0; seed < 10; seed++)
        {
            var noise = new byte[100_000];
            new Random(seed).NextBytes(noise);
            engine.Run("last = nil");
            var errors = ErrorCount();
            // Shifting by the seed makes the bytes smaller from round to round, and from 8 on they
            // are all zero. This varies the frame lengths from mostly huge to tiny or empty.
            Connect().Dribble([.. noise.Select(value => (byte)(value >> seed))], seed);
            engine.StepUntil("last == 102 or last == 103");
            // The reading thread logs the end after it has queued its event, which may come first.
            engine.StepUntil(() => ErrorCount() > errors);
            Assert.Single(engine.TakeErrors());
        }
    }

    [Fact]
    public void AScriptsErrorDoesNotHoldUpTheEventsBehindIt()
    {
        // Queues the events without a connection. The handler fails on 13, and 14 must still be
        // delivered in the same frame.
        engine.Run("for id = 12, 14 do Moravell.NetworkManager.AddEvent(id, Moravell.ByteBuffer.New()) end");
        engine.Step();
        Assert.Equal([12, 13, 14], Ids);
        Assert.Contains("unlucky", Assert.Single(engine.TakeErrors()));
    }

    private int ErrorCount() => engine.LogEntries.Count(entry => entry.Level == LogLevel.Error);

    /// <summary>
    /// Returns the peer's end of the connection. The client's own event 101 reaches Lua only when
    /// the engine is stepped.
    /// </summary>
    private Socket Connect()
    {
        engine.Run("net:SendConnect()");
        return peer.Accept();
    }
}
