namespace Moravell;

/// <summary>The scripts' connection to the game server. Its events reach <c>Network.OnSocket</c>.</summary>
public class NetworkManager : Manager
{
    private readonly SocketClient socket = new();

    private static readonly Lock m_lockObject = new();
    private static readonly Queue<KeyValuePair<int, ByteBuffer>> mEvents = [];

    internal static int EventCount
    {
        get
        {
            lock (m_lockObject)
                return mEvents.Count;
        }
    }

    /// <summary>Queues an event for the scripts. Any thread may call it.</summary>
    public static void AddEvent(int _event, ByteBuffer data)
    {
        lock (m_lockObject)
            mEvents.Enqueue(new(_event, data));
    }

    public void OnInit() => CallMethod("Start");

    public void Unload() => CallMethod("Unload");

    public object?[]? CallMethod(string func, params object?[] args) => Util.CallMethod("Network", func, args);

    /// <summary>Connects to <see cref="AppConst.SocketAddress"/>, and closes any earlier connection.</summary>
    public void SendConnect() => socket.SendConnect();

    /// <summary>Sends the buffer as one frame, and closes it.</summary>
    public void SendMessage(ByteBuffer buffer) => socket.SendMessage(buffer);

    protected override void OnUpdate()
    {
        // Only what is there now, so that neither the server nor a script can hold the frame for ever.
        for (var left = EventCount; left > 0; left--)
            Log.Guard(static manager => manager.DispatchOldest(), this);
    }

    protected override void OnDestroy()
    {
        socket.OnRemove();
        Log.Info("~NetworkManager was destroy");
    }

    private void DispatchOldest()
    {
        KeyValuePair<int, ByteBuffer> oldest;
        lock (m_lockObject)
            oldest = mEvents.Dequeue();
        facade.SendMessageCommand(NotiConst.DISPATCH_MESSAGE, oldest);
    }
}
