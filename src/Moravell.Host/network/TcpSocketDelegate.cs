using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velmor.Lua;

namespace Moravell;

/// <summary>A TCP channel of texts for the scripts. At most one text goes each way in a frame.</summary>
public class TcpSocketDelegate : ScriptComponent, IFrameListener
{
    private const int FramesBetweenReminders = 300;
    private const int MostWaitingTexts = 1024;

    // A text that cannot go out in this time ends the connection, as a blocking write would fail.
    private const int SendTimeout = 3000;

    private FrameConnection? client;
    private int dis_frame;
    private readonly ConcurrentQueue<string> pkg_cache = [];
    private readonly Queue<byte[]> send_cache = [];
    private volatile bool StopRecv;

    // Told on the main thread, before the close that a failed write can bring.
    private readonly ConcurrentQueue<string> failedWrites = [];

    // The client that the scripts were last told is open, and whether they still believe it.
    private FrameConnection? announced;
    private bool isConnected;
    private LuaFunction? onopen;
    private LuaFunction? onclose;
    private LuaFunction? onmesage;
    private LuaFunction? onerror;

    bool IFrameListener.IsBehind => pkg_cache.Count >= MostWaitingTexts;

    /// <summary>Makes a new channel on an object of its own.</summary>
    public static TcpSocketDelegate InstanceDelegate(
        LuaFunction? onopen, LuaFunction? onclose, LuaFunction? onmesage, LuaFunction? onerror)
    {
        var channel = new SceneObject(nameof(TcpSocketDelegate)).AddComponent<TcpSocketDelegate>();
        (channel.onopen, channel.onclose, channel.onmesage, channel.onerror) = (onopen, onclose, onmesage, onerror);
        return channel;
    }

    public void BeginConnect(string ip, int port) => ReplaceClient().Connect(new DnsEndPoint(ip, port));

    public void BeginConnectDomain(string ip, int port) => BeginConnect(ip, port);

    public void BeginConnectIPAddress(string ip, int port) =>
        ReplaceClient().Connect(new IPEndPoint(IPAddress.Parse(ip), port));

    /// <summary>Queues a text, which waits for the connection if there is none yet.</summary>
    public void SendMsg(string data) => send_cache.Enqueue(FrameFormat.Text.Frame(Encoding.UTF8.GetBytes(data)));

    /// <summary>Releases the four callbacks.</summary>
    public void EmptyDelegate()
    {
        foreach (var callback in new[] { onopen, onclose, onmesage, onerror })
            callback?.Dispose();
        onopen = onclose = onmesage = onerror = null;
    }

    /// <summary>Receives nothing more. Sending goes on, and so does the delivery of what has arrived.</summary>
    public void StopTcp() => StopRecv = true;

    void IFrameListener.OnConnect()
    {
        // The next frame finds the client connected.
    }

    void IFrameListener.OnReceivedMessage(byte[] payload)
    {
        if (!StopRecv)
            pkg_cache.Enqueue(Encoding.UTF8.GetString(payload));
    }

    void IFrameListener.OnDisconnected(DisType dis, string msg)
    {
        // An attempt that fails is told only by the reminders of silence.
        if (dis == DisType.Exception && client is { WasConnected: true })
            Log.Info($"e:{msg}");
    }

    void IFrameListener.OnWriteFailed(string msg) => failedWrites.Enqueue(msg);

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        if (client is null)
            return;

        // Taken before the state is looked at, so that no text can overtake the news of its connection.
        pkg_cache.TryDequeue(out var text);
        RemindOfSilence();
        ReportClose(isTextDue: text is not null);
        ReportOpen();
        if (client.IsConnected && send_cache.TryDequeue(out var frame))
            client.Send(frame);
        if (text is not null)
            Deliver(text);
    }

    protected override void OnDestroy()
    {
        client?.Dispose();
        EmptyDelegate();
    }

    private FrameConnection ReplaceClient()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        client?.Dispose();
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            SendTimeout = SendTimeout,
            ReceiveTimeout = 3000,
            SendBufferSize = 1024,
            ReceiveBufferSize = 256 * 1024,
        };
        return client = new FrameConnection(socket, FrameFormat.Text, this, TimeSpan.FromMilliseconds(SendTimeout));
    }

    private void RemindOfSilence()
    {
        dis_frame = client!.IsConnected ? 0 : dis_frame + 1;
        if (dis_frame < FramesBetweenReminders)
            return;

        dis_frame = 0;
        if (onclose.IsSet())
            Log.Guard(onclose.Call);
    }

    private void ReportClose(bool isTextDue)
    {
        // Looked at before the failed writes are told, since a write fails before it ends the connection.
        var hasClosed = isConnected && !announced!.IsConnected;
        ReportFailedWrites();
        if (!hasClosed)
            return;

        // The peer's last words come before the news that it has left.
        if (announced == client && (isTextDue || !pkg_cache.IsEmpty))
            return;

        isConnected = false;
        onclose.CallQuietly(announced);
    }

    private void ReportFailedWrites()
    {
        while (failedWrites.TryDequeue(out var msg))
        {
            Log.Error($"A text could not be sent: {msg}");
            if (onerror.IsSet())
                Log.Guard(onerror.Call, msg);
        }
    }

    private void ReportOpen()
    {
        if (announced == client || !client!.WasConnected)
            return;

        (announced, isConnected) = (client, true);
        onopen.CallQuietly(client);
    }

    private void Deliver(string text)
    {
        try
        {
            if (onmesage.IsSet())
                onmesage.Call(text);
        }
        catch (LuaException error)
        {
            Log.Info($"E:{error.Message}");
        }
    }
}
