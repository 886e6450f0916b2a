using System.Net.WebSockets;

namespace Velmor.Http.WebSockets;

/// <summary>
/// A WebSocket of the main thread, where its callbacks run too. Each <see cref="Open"/> ends either in
/// <see cref="Closed"/>, when both sides agreed on it, or in the two failure callbacks.
/// </summary>
public sealed class WebSocketClient(string url)
{
    private static readonly TimeSpan PingPeriod = TimeSpan.FromSeconds(20);

    private readonly HeaderTable headers = new();
    private CancellationTokenSource? life;

    public string Url { get; set; } = url;

    /// <summary>The seconds that opening may take; 0 for no limit.</summary>
    public float ConnectTimeout { get; set; } = 20;

    /// <summary>The connection, from the moment that it is open until it has ended.</summary>
    public WebSocketResponse? Response { get; private set; }

    public bool IsOpen => Response is { IsOpen: true };

    public SocketOpened? Opened { get; set; }

    public SocketText? TextReceived { get; set; }

    public SocketBytes? BytesReceived { get; set; }

    public SocketFragment? FragmentReceived { get; set; }

    public SocketClosed? Closed { get; set; }

    public SocketFailed? Failed { get; set; }

    public SocketFailureText? FailedWithText { get; set; }

    /// <summary>Adds a header to the opening request.</summary>
    public void AddHeader(string name, string value)
    {
        HeaderTable.Check(name, value);
        headers.Add(name, value);
    }

    /// <summary>Starts to connect. Does nothing until an earlier connection has ended.</summary>
    public void Open()
    {
        if (life is not null)
            return;

        var socket = new ClientWebSocket();
        // A server that has vanished without a word shows itself by not answering a ping.
        socket.Options.KeepAliveInterval = socket.Options.KeepAliveTimeout = PingPeriod;
        headers.Visit((name, values) => socket.Options.SetRequestHeader(name, string.Join(", ", values)));
        life = CancellationTokenSource.CreateLinkedTokenSource(Engine.Current.Quitting);
        var (address, pool, ended) = (Url, Engine.Current.Service<HttpConnections>(), life.Token);
        Background.Run(() => Run(socket, address, pool, ended));
    }

    public void Send(string text) => OpenResponse.Send(text);

    public void SendBytes(byte[] bytes) => OpenResponse.SendBytes(bytes);

    /// <summary>Closes after the messages sent so far. An attempt that is still connecting is given up.</summary>
    public void Close(ushort code = (ushort)CloseCode.Normal, string reason = "")
    {
        if (Response is not null)
            Response.Close(code, reason);
        else if (life is not null)
            EndAsClosed(code, reason);
    }

    private WebSocketResponse OpenResponse =>
        Response ?? throw new InvalidOperationException("The socket is not open.");

    private async Task Run(ClientWebSocket socket, string address, HttpConnections pool, CancellationToken ended)
    {
        using (socket)
        {
            try
            {
                await Connect(socket, new Uri(address), pool, ended);
                var response = new WebSocketResponse(socket, ended);
                MainThread.Post(() => Begin(response), ended);
                var (code, reason) = await response.Run();
                MainThread.Post(() => EndAsClosed(code, reason), ended);
            }
            catch (Exception error)
            {
                var cause = error is OperationCanceledException ? new TimeoutException("The server is silent.") : error;
                MainThread.Post(() => EndAsFailed(cause), ended);
            }
        }
    }

    private async Task Connect(ClientWebSocket socket, Uri address, HttpConnections pool, CancellationToken ended)
    {
        using var deadline = new Deadline(ConnectTimeout, ended);
        await socket.ConnectAsync(address, pool.For(address), deadline.Token);
    }

    private void Begin(WebSocketResponse response)
    {
        Response = response;
        response.Client = this;
        Opened?.Invoke(this);
    }

    private void EndAsClosed(ushort code, string reason)
    {
        var response = End();
        Log.Guard(() => response?.Closed?.Invoke(response, code, reason));
        Closed?.Invoke(this, code, reason);
    }

    private void EndAsFailed(Exception error)
    {
        End();
        Log.Guard(() => Failed?.Invoke(this, error));
        FailedWithText?.Invoke(this, Failure.Describe(error));
    }

    private WebSocketResponse? End()
    {
        var response = Response;
        life?.Cancel();
        life?.Dispose();
        (life, Response) = (null, null);
        return response;
    }
}
