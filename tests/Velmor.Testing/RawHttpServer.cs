using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmor.Testing;

/// <summary>A server on loopback that says whatever a test wants, however wrong, and then hangs up.</summary>
public sealed class RawHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> requests = [];

    /// <param name="answer">From a request's path to the whole answer, status line and headers included.</param>
    public RawHttpServer(Func<string, string> answer)
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(async () =>
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync();
                _ = Task.Factory.StartNew(() => Serve(client, answer), TaskCreationOptions.LongRunning);
            }
        });
    }

    public string Url { get; }

    /// <summary>The head of each request so far.</summary>
    public IReadOnlyCollection<string> Requests => requests;

    public static string Ok(string body) =>
        $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    public void Dispose() => listener.Dispose();

    private void Serve(TcpClient client, Func<string, string> answer)
    {
        using var connection = client;
        var reader = new StreamReader(client.GetStream());
        var head = new StringBuilder();
        while (reader.ReadLine() is [_, ..] line)
            head.AppendLine(line);

        requests.Enqueue(head.ToString());
        client.GetStream().Write(Encoding.UTF8.GetBytes(answer(head.ToString().Split(' ')[1])));
    }
}
