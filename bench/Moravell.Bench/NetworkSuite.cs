/*
 * Measures the cost of received network frames and the load of idle channels, over loopback
 * sockets. Measure plays the server itself: it listens, lets the engine's network manager connect,
 * and sends numbered frames that a Lua handler checks and counts. Received reads that count back,
 * which is how Deliver knows that a batch has arrived. Two more channels are then opened to
 * measure all three at rest.
 */
using System.Net;
using System.Net.Sockets;
using Moravell.Tests;

namespace Moravell.Bench;

internal sealed class NetworkSuite : Suite
{
    /// <summary>
    /// The six bytes that Frame passes in and the framing around them; Deliver divides by this to
    /// count frames.
    /// </summary>
    private const int FrameLength = 8;

    /// <summary>
    /// The count starts at -1, so the first message brings it to 0, which Measure takes as the sign
    /// of a connection. Id 101 skips the order check. After that each frame's integer must equal
    /// the number already received: 0, then 1, and so on.
    /// </summary>
    private const string Script = """
        Network, count = {}, -1
        function Network.OnSocket(id, buffer)
            assert(id == 101 or buffer:ReadInt() == count, "out of order")
            count = count + 1
        end
        function Received() return count end
        """;

    public override IEnumerable<Figure> Measure()
    {
        using var engine = new HeadlessEngine();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Port 0 lets the system choose, so the real number is known only after Start.
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var lua = StartScripts(engine);
        // Taken before any channel exists, as the baseline to subtract from the figure with three.
        var withoutChannels = Timing.AllocatedBytes(() => engine.Step());

        AppFacade.Instance.AddManager<NetworkManager>(ManagerName.Network);
        (AppConst.SocketAddress, AppConst.SocketPort) = ("127.0.0.1", port);
        lua.NetManager.SendConnect();
        using var server = listener.AcceptSocket();
        // Small frames are sent at once rather than held back to be joined.
        server.NoDelay = true;
        engine.StepUntil(() => Received(lua) == 0);

        // The same number of frames on both sides, so that both pay for their share of the collections.
        var (few, many) = (Frames(1_000), Frames(100_000));
        yield return Figure.AtMost(1.5, "cost per received frame, 100,000 at once over 1,000", Timing.Ratio(
            () => Deliver(engine, lua, server, many, times: 1), () => Deliver(engine, lua, server, few, times: 100)));

        TcpSocketDelegate.InstanceDelegate(null, null, null, null).BeginConnect("127.0.0.1", port);
        using var textServer = listener.AcceptSocket();
        UdpDelegate.Instance().InitSocket("127.0.0.1", port);
        var withChannels = Timing.AllocatedBytes(() => engine.Step());
        yield return Figure.AtMost(0, "bytes a frame for three idle channels", withChannels - withoutChannels);
        yield return Figure.AtMost(0.02, "share of a core for three idle channels", IdleLoad());

        // Before the servers go, whose leaving would be logged as an error.
        lua.NetManager.DestroyNow();
    }

    private static LuaManager StartScripts(HeadlessEngine engine)
    {
        engine.WriteStartUpScripts();
        new SceneObject("GameManager").KeepAcrossScenes();
        AppFacade.Instance.RegisterCommand(NotiConst.DISPATCH_MESSAGE, typeof(SocketCommand));
        var lua = AppFacade.Instance.AddManager<LuaManager>(ManagerName.Lua);
        lua.InitStart();
        // Runs after InitStart, so that this Network table is the one in place when messages
        // arrive.
        lua.DoString(Script);
        return lua;
    }

    private static byte[] Frames(int count) => [.. Enumerable.Range(0, count).SelectMany(Frame)];

    private static byte[] Frame(int index) => FrameFormat.Binary.Frame([1, 0, .. BitConverter.GetBytes(index)]);

    private static void Deliver(HeadlessEngine engine, LuaManager lua, Socket server, byte[] frames, int times)
    {
        for (var round = 0; round < times; round++)
        {
            // Each batch is numbered from 0, so the count must restart with it.
            lua.DoString("count = 0");
            // The send is not awaited: 800,000 bytes may not fit the socket's buffers, and the
            // engine must go on stepping meanwhile.
            _ = server.SendAsync(frames);
            while (Received(lua) < frames.Length / FrameLength)
                engine.Step();
        }
    }

    private static double Received(LuaManager lua) => (double)lua.CallFunction("Received")![0]!;

    private static double IdleLoad()
    {
        // The compiler's own thread is still busy with what has just become hot.
        Thread.Sleep(1000);
        // Processor time spent over one second of waiting is the share of a core: 20 ms gives
        // 0.02.
        var before = Environment.CpuUsage.TotalTime;
        Thread.Sleep(1000);
        return (Environment.CpuUsage.TotalTime - before).TotalSeconds;
    }
}
