using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Moravell;
using Velmor.Lua;

/// <summary>The scripts' channel of text datagrams. One received text is delivered in each frame.</summary>
public class UdpDelegate : ScriptComponent
{
    private const int LongestDatagram = 64 * 1024;
    private const int MostWaitingTexts = 1024;

    private Socket? client;
    private readonly ConcurrentQueue<string> pkg_cache = [];

    // Of the four callbacks that the scripts give, only this one has an occasion.
    private static LuaFunction? onmesage;
    private static string? server_ip;
    private static int server_port;
    private static UdpDelegate? _delegate;

    public static UdpDelegate Instance() => Singleton.Get(ref _delegate, nameof(UdpDelegate));

    public static bool IsInited() => server_ip is not null;

    public static void InitLuaCallback(
        LuaFunction? onopen, LuaFunction? onclose, LuaFunction? onmesage, LuaFunction? onerror)
    {
        foreach (var unused in new[] { UdpDelegate.onmesage, onopen, onclose, onerror })
            unused?.Dispose();
        UdpDelegate.onmesage = onmesage;
    }

    /// <summary>Sets the destination and opens a new socket, which takes datagrams from anyone.</summary>
    public void InitSocket(string str_ip, int port)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        (server_ip, server_port) = (str_ip, port);
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // A socket with no port cannot receive.
        socket.Bind(new IPEndPoint(IPAddress.Any, 0));
        Interlocked.Exchange(ref client, socket)?.Dispose();
        Background.Run(() => Receive(socket));
    }

    public void SendMsg(string msg)
    {
        if (server_ip is null)
            return;

        if (client is { } socket)
            _ = Send(socket, msg, server_ip, server_port);
        else
            Log.Info("UDP is null");
    }

    // A successor of a destroyed channel opens its socket at once, so that its first text is not lost.
    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        if (server_ip is not null)
            InitSocket(server_ip, server_port);
    }

    protected override void OnUpdate()
    {
        if (pkg_cache.TryDequeue(out var text))
            Deliver(text);
        if (client is null && server_ip is not null && !IsDestroyed)
            InitSocket(server_ip, server_port);
    }

    protected override void OnDestroy() => Interlocked.Exchange(ref client, null)?.Dispose();

    private static async Task Send(Socket socket, string text, string address, int port)
    {
        try
        {
            var destination = new IPEndPoint(IPAddress.Parse(address), port);
            await socket.SendToAsync(Encoding.UTF8.GetBytes(text), destination).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            Log.Error($"A datagram could not be sent to {address}:{port}: {error.Message}");
        }
    }

    private static void Deliver(string text)
    {
        try
        {
            (onmesage ?? throw new LuaException("no callback is set")).Call(text);
        }
        catch (LuaException error)
        {
            Log.Info($"Udp Err:{error.Message}");
        }
    }

    private async Task Receive(Socket socket)
    {
        var buffer = new byte[LongestDatagram];
        try
        {
            while (true)
            {
                // A flood is dropped, as the network itself would drop it.
                if (await socket.ReceiveAsync(buffer) is > 0 and var count && pkg_cache.Count < MostWaitingTexts)
                    pkg_cache.Enqueue(Encoding.UTF8.GetString(buffer, 0, count));
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // A socket that was replaced ends here too, which is no failure.
            if (Interlocked.CompareExchange(ref client, null, socket) != socket)
                return;

            Log.Info($"Exception:{error.Message}");
            Log.Info($"trace:{error.StackTrace}");
            socket.Dispose();
        }
    }
}
