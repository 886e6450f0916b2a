using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.RegularExpressions;

namespace Velmor.Testing;

/// <summary>A server on loopback that says whatever a test wants, however wrong, and then hangs up.</summary>
public sealed class RawHttpServer : IDisposable
{
    /// <summary>At the end of an answer, keeps the connection open and silent until the client leaves.</summary>
    public const string Stall = "<stall>";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> requests = [];
    private readonly X509Certificate2? certificate;

    /// <param name="answer">From a request's path to the whole answer, status line and headers included.</param>
    public RawHttpServer(Func<string, string> answer, X509Certificate2? certificate = null)
    {
        this.certificate = certificate;
        listener.Start();
        Url = $"{(certificate is null ? "http" : "https")}://{listener.LocalEndpoint}";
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

    /// <summary>Each request so far: its head, an empty line and its body.</summary>
    public IReadOnlyCollection<string> Requests => requests;

    /// <summary>Whether a client has hung up on a stalled answer.</summary>
    public bool WasLeft { get; private set; }

    public static string Ok(string body) => Answer(200, body);

    public static string Answer(int status, string body = "", string header = "Server: raw") =>
        $"HTTP/1.1 {status} Any\r\n{header}\r\nConnection: close\r\n" +
        $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    public void Dispose() => listener.Dispose();

    private static string Read(StreamReader reader)
    {
        var head = new StringBuilder();
        while (reader.ReadLine() is [_, ..] line)
            head.AppendLine(line);

        var body = new char[int.Parse($"0{Regex.Match($"{head}", @"Content-Length: (\d+)").Groups[1]}")];
        reader.ReadBlock(body);
        return $"{head}\n{new string(body)}";
    }

    private void Serve(TcpClient client, Func<string, string> answer)
    {
        using var stream = certificate is null ? client.GetStream() : Secure(client.GetStream());
        var request = Read(new StreamReader(stream, Encoding.Latin1));
        requests.Enqueue(request);
        var text = answer(request.Split(' ')[1]);
        stream.Write(Encoding.UTF8.GetBytes(text.Replace(Stall, "")));
        if (text.EndsWith(Stall))
            stream.CopyToAsync(Stream.Null).ContinueWith(_ => WasLeft = true).Wait();
    }

    private Stream Secure(Stream plain)
    {
        var stream = new SslStream(plain);
        stream.AuthenticateAsServer(certificate!);
        return stream;
    }
}
