using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Velmor.Http.WebSockets;

/// <summary>The open connection of a <see cref="WebSocketClient"/>. Its callbacks run before the client's.</summary>
public sealed class WebSocketResponse
{
    private const int PieceLength = 16 * 1024;
    private const int LongestMessage = 32 * 1024 * 1024;
    private const int LongestReason = 123;

    // What a delivery weighs in the backlog even when it is empty.
    private const int DeliveryCost = 64;

    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(10);

    private readonly WebSocket socket;
    private readonly CancellationToken ended;
    private readonly Channel<(byte[] Bytes, WebSocketMessageType Type)> outbox =
        Channel.CreateUnbounded<(byte[], WebSocketMessageType)>();

    private Farewell? farewell;

    internal WebSocketResponse(WebSocket socket, CancellationToken ended) =>
        (this.socket, this.ended) = (socket, ended);

    public bool IsOpen { get => field && !ended.IsCancellationRequested; private set; } = true;

    public Action<WebSocketResponse, string>? TextReceived { get; set; }

    public Action<WebSocketResponse, byte[]>? BytesReceived { get; set; }

    public Action<WebSocketResponse, Fragment>? FragmentReceived { get; set; }

    public Action<WebSocketResponse, ushort, string>? Closed { get; set; }

    internal WebSocketClient Client { get; set; } = null!;

    public void Send(string text) => Queue(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

    public void SendBytes(byte[] bytes) => Queue([.. bytes], WebSocketMessageType.Binary);

    public void Close(ushort code = (ushort)CloseCode.Normal, string reason = "")
    {
        if (code is not (>= 1000 and <= 1003 or >= 1007 and <= 1011 or >= 3000 and < 5000))
            throw new ArgumentException($"A WebSocket cannot be closed with the code {code}.");
        if (Encoding.UTF8.GetByteCount(reason) > LongestReason)
            throw new ArgumentException($"The reason for closing is longer than {LongestReason} bytes.");

        IsOpen = false;
        TakeLeave(new Farewell((WebSocketCloseStatus)code, reason));
    }

    /// <summary>Sends and receives until both sides have closed, and gives the server's code and reason.</summary>
    internal async Task<(ushort Code, string Reason)> Run()
    {
        var (receiving, sending) = (Receive(), SendQueued());
        await await Task.WhenAny(receiving, sending);
        await Task.WhenAll(receiving, sending).WaitAsync(ClosingTime, ended);
        return ((ushort)(socket.CloseStatus ?? WebSocketCloseStatus.Empty), socket.CloseStatusDescription ?? "");
    }

    private void Queue(byte[] bytes, WebSocketMessageType type)
    {
        if (!IsOpen)
            throw new InvalidOperationException("The socket is not open.");
        outbox.Writer.TryWrite((bytes, type));
    }

    private void TakeLeave(Farewell words)
    {
        Interlocked.CompareExchange(ref farewell, words, null);
        outbox.Writer.TryComplete();
    }

    private async Task SendQueued()
    {
        await foreach (var (bytes, type) in outbox.Reader.ReadAllAsync(ended))
            await socket.SendAsync(bytes, type, endOfMessage: true, ended);
        try
        {
            await socket.CloseOutputAsync(farewell!.Status, farewell.Reason, ended);
        }
        catch (WebSocketException) when (socket.CloseStatus is not null)
        {
            // The server has said why it closes and has not waited for the answer: that is no failure.
        }
    }

    private async Task Receive()
    {
        var (message, backlog) = (new ArrayBufferWriter<byte>(), new Backlog());
        while (await socket.ReceiveAsync(message.GetMemory(PieceLength), ended)
            is { MessageType: not WebSocketMessageType.Close } piece)
        {
            message.Advance(piece.Count);
            if (message.WrittenCount > LongestMessage)
                throw new WebSocketException($"A message is longer than {LongestMessage} bytes.");

            var isText = piece.MessageType == WebSocketMessageType.Text;
            var bytes = (piece.EndOfMessage ? message.WrittenSpan : message.WrittenSpan[^piece.Count..]).ToArray();
            MainThread.Post(() => Deliver(bytes, isText, piece.EndOfMessage), ended);
            if (piece.EndOfMessage)
                message.ResetWrittenCount();
            await backlog.Add(piece.Count + DeliveryCost, ended);
        }

        TakeLeave(new Farewell(WebSocketCloseStatus.NormalClosure, ""));
    }

    private void Deliver(byte[] bytes, bool isText, bool isWhole)
    {
        if (!isWhole)
            Raise(new Fragment(isText, bytes), FragmentReceived, part => Client.FragmentReceived?.Invoke(Client, part));
        else if (isText)
            Raise(Encoding.UTF8.GetString(bytes), TextReceived, text => Client.TextReceived?.Invoke(Client, text));
        else
            Raise(bytes, BytesReceived, whole => Client.BytesReceived?.Invoke(Client, whole));
    }

    private void Raise<T>(T content, Action<WebSocketResponse, T>? own, Action<T> clients)
    {
        Log.Guard(() => own?.Invoke(this, content));
        clients(content);
    }

    private sealed record Farewell(WebSocketCloseStatus Status, string Reason);
}
