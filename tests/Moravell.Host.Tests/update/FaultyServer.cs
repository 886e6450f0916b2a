using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Moravell.Tests;

/// <summary>What a <see cref="FaultyServer"/> does in place of a good answer.</summary>
internal enum Fault
{
    NotFound,
    ServerError,

    /// <summary>Sends half of the body, and then resets the connection.</summary>
    Reset,

    /// <summary>Sends half of the body, and then nothing, until the client leaves.</summary>
    Stall,

    /// <summary>Announces the whole length, sends half, and closes.</summary>
    Truncated,
    FlippedByte,

    /// <summary>An error page with the status 200, as some proxies send.</summary>
    HtmlPage,

    /// <summary>Sends the file, and after it more bytes without end.</summary>
    Endless,

    /// <summary>Sends half of the body, and the rest only after <see cref="FaultyServer.Release"/>.</summary>
    Held,
}

/// <summary>
/// Serves a folder on loopback as a plain static web server does, one answer a connection, and spoils the answers
/// for the paths that a test names. The configuration request is answered with <see cref="Config"/>.
/// </summary>
internal sealed class FaultyServer : IDisposable
{
    private const string ConfigRoute = "/index.php/";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, (Fault Fault, int Times)> faults = [];
    private readonly ConcurrentQueue<string> requests = [];
    private readonly CancellationTokenSource closing = new();
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly string root;

    public FaultyServer(string root)
    {
        this.root = root;
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        Config = $$"""{ "obj": { "check_status": "0", "update_url": "{{Url}}/update", "ThreadCount": 3 } }""";
        _ = Task.Run(Accept);
    }

    public string Url { get; }

    public string Config { get; set; }

    /// <summary>The paths asked for so far, in order.</summary>
    public IReadOnlyCollection<string> Requests => requests;

    /// <summary>Runs before each answer, on the server's thread, with the path asked for.</summary>
    public Action<string>? Requested { get; set; }

    /// <summary>Spoils the next answers for a path, such as "/update/Android/a.bin".</summary>
    public void Spoil(string path, Fault fault, int times = int.MaxValue) => faults[path] = (fault, times);

    public void Heal(string path) => faults.TryRemove(path, out _);

    /// <summary>Lets the held answers go on.</summary>
    public void Release() => released.TrySetResult();

    /// <summary>Whether an answer is being held now.</summary>
    public bool IsHolding { get; private set; }

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private async Task Accept()
    {
        while (!closing.IsCancellationRequested)
        {
            var client = await listener.AcceptTcpClientAsync(closing.Token);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var path = await ReadPath(stream);
            requests.Enqueue(path);
            Requested?.Invoke(path);
            try
            {
                await Answer(client, stream, path);
            }
            catch (IOException)
            {
                // The client has left, which is what an endless or stalled answer waits for.
            }
        }
    }

    private static async Task<string> ReadPath(NetworkStream stream)
    {
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync() ?? "";
        while (await reader.ReadLineAsync() is [_, ..])
        {
        }

        return requestLine.Split(' ') is [_, var path, ..] ? path : "/";
    }

    private async Task Answer(TcpClient client, NetworkStream stream, string path)
    {
        if (path.StartsWith(ConfigRoute, StringComparison.Ordinal))
        {
            await Send(stream, 200, Encoding.UTF8.GetBytes(Config));
            return;
        }

        var file = Path.Combine(root, path.TrimStart('/'));
        if (!File.Exists(file))
        {
            await Send(stream, 404, "not found"u8.ToArray());
            return;
        }

        var body = await File.ReadAllBytesAsync(file);
        switch (TakeFault(path))
        {
            case null:
                await Send(stream, 200, body);
                break;
            case Fault.NotFound:
                await Send(stream, 404, "not found"u8.ToArray());
                break;
            case Fault.ServerError:
                await Send(stream, 500, "broken"u8.ToArray());
                break;
            case Fault.Reset:
                await Send(stream, 200, body, body.Length / 2);
                client.Client.LingerState = new LingerOption(true, 0);
                client.Client.Close();
                break;
            case Fault.Stall:
                await Send(stream, 200, body, body.Length / 2);
                await stream.CopyToAsync(Stream.Null, closing.Token);
                break;
            case Fault.Truncated:
                await Send(stream, 200, body, body.Length / 2);
                break;
            case Fault.FlippedByte:
                body[body.Length / 2] ^= 0x20;
                await Send(stream, 200, body);
                break;
            case Fault.HtmlPage:
                await Send(stream, 200, "<html><body>Please log in to the network.</body></html>"u8.ToArray());
                break;
            case Fault.Endless:
                await SendEndless(stream, body);
                break;
            case Fault.Held:
                await Send(stream, 200, body, body.Length / 2);
                IsHolding = true;
                await released.Task.WaitAsync(closing.Token);
                IsHolding = false;
                await stream.WriteAsync(body.AsMemory(body.Length / 2), closing.Token);
                break;
        }
    }

    private Fault? TakeFault(string path)
    {
        while (faults.TryGetValue(path, out var spoiled))
        {
            if (spoiled.Times <= 0)
                return null;
            if (faults.TryUpdate(path, (spoiled.Fault, spoiled.Times - 1), spoiled))
                return spoiled.Fault;
        }

        return null;
    }

    private async Task Send(NetworkStream stream, int status, byte[] body, int? sent = null)
    {
        var head = $"HTTP/1.1 {status} Any\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), closing.Token);
        await stream.WriteAsync(body.AsMemory(0, sent ?? body.Length), closing.Token);
    }

    private async Task SendEndless(NetworkStream stream, byte[] body)
    {
        await stream.WriteAsync("HTTP/1.1 200 Any\r\nConnection: close\r\n\r\n"u8.ToArray(), closing.Token);
        await stream.WriteAsync(body, closing.Token);
        var more = new byte[64 * 1024];
        while (true)
            await stream.WriteAsync(more, closing.Token);
    }
}
