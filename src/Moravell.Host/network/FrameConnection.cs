using System.Net;
using System.Net.Sockets;

namespace Moravell;

/// <summary>
/// One TCP connection that carries frames. It is never used again, so nothing of it can reach its successor.
/// </summary>
/// <param name="writeTime">How long a frame may take to go out before the connection ends, if that is bounded.</param>
internal sealed class FrameConnection(Socket client, FrameFormat format, IFrameListener listener,
    TimeSpan? writeTime = null) : IDisposable
{
    private const int MAX_READ = 8192;

    private static readonly TimeSpan ConnectTime = TimeSpan.FromSeconds(20);

    private readonly CancellationTokenSource closing = new();

    // Held while the listener is called, so that no call is still on its way once Dispose has returned.
    private readonly Lock gate = new();
    private volatile NetworkStream? outStream;
    private Task lastWrite = Task.CompletedTask;
    private bool isDisposed;
    private volatile bool hasEnded;

    public bool WasConnected => outStream is not null;

    public bool IsConnected => WasConnected && !closing.IsCancellationRequested;

    public void Connect(EndPoint server) => Background.Run(async () =>
    {
        try
        {
            await client.ConnectAsync(server, closing.Token).AsTask().WaitAsync(ConnectTime);
            // Told before the first read starts, so no message can overtake it.
            Tell(Begin);
            await OnRead();
            End(DisType.Disconnect, "bytesRead < 1");
        }
        catch (Exception error)
        {
            End(DisType.Exception, error.Message);
        }
    });

    /// <summary>Sends a frame whole, after the earlier ones, and never waits for the peer.</summary>
    public void Send(byte[] frame) => lastWrite = OnWrite(lastWrite, frame);

    public void Dispose() => Close();

    /// <summary>Closes the connection unheard, and answers whether the listener knew it as open.</summary>
    public bool Close()
    {
        bool wasOpen;
        lock (gate)
        {
            wasOpen = WasConnected && !hasEnded;
            isDisposed = true;
        }

        HangUp();
        return wasOpen;
    }

    private void Begin()
    {
        outStream = new NetworkStream(client, ownsSocket: true);
        listener.OnConnect();
    }

    private async Task OnRead()
    {
        var assembler = new FrameAssembler(format, listener.OnReceivedMessage);
        var byteBuffer = new byte[MAX_READ];
        while (await client.ReceiveAsync(byteBuffer, closing.Token) is > 0 and var count)
        {
            Tell(() => assembler.OnReceive(byteBuffer, count));
            while (listener.IsBehind)
                await MainThread.NextFrame(closing.Token);
        }
    }

    private async Task OnWrite(Task earlier, byte[] frame)
    {
        await earlier.ConfigureAwait(false);
        // The end has been told, and the frames still waiting go with the connection.
        if (hasEnded)
            return;

        using var patience = new CancellationTokenSource(writeTime ?? Timeout.InfiniteTimeSpan);
        try
        {
            await outStream!.WriteAsync(frame, patience.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (patience.IsCancellationRequested)
        {
            // A peer that has stopped reading would otherwise hold every later frame for ever.
            var msg = $"The peer did not take it within {writeTime!.Value.TotalSeconds} s.";
            Tell(() => listener.OnWriteFailed(msg));
            End(DisType.Exception, msg);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            Tell(() => listener.OnWriteFailed(error.Message));
        }
    }

    // Closed before the listener hears of it, so a script that reacts finds the connection gone.
    private void End(DisType dis, string msg) => Tell(() =>
    {
        // A write that gives up hangs up under the waiting read, whose end is no news.
        if (hasEnded)
            return;

        hasEnded = true;
        HangUp();
        listener.OnDisconnected(dis, msg);
    });

    private void HangUp()
    {
        // The stream shuts the socket down in order. Closing it under a waiting read would reset the connection.
        outStream?.Dispose();
        client.Dispose();
        closing.Cancel();
    }

    private void Tell(Action news)
    {
        lock (gate)
        {
            if (!isDisposed)
                news();
        }
    }
}
