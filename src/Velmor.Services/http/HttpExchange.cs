using System.Buffers;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Velmor.Http;

/// <summary>One message and its answer. It is made on the main thread, where it takes the request's settings.</summary>
internal sealed class HttpExchange(HttpRequest request, CancellationToken cancellation, Action<Action> post)
{
    private const int PieceLength = 128 * 1024;
    private const long LongestHeldBody = 256 * 1024 * 1024;

    // The shared pool would keep a piece for every thread that ever returned one; downloads run on any thread.
    private static readonly ArrayPool<byte> Pieces = ArrayPool<byte>.Create(PieceLength, maxArraysPerBucket: 16);

    private readonly HttpConnections connections = Engine.Current.Service<HttpConnections>();
    private readonly Deadline stall = new(request.StallTimeout, cancellation);
    private readonly BodyReceiver? receiver = request.Receiver;
    private readonly CertificateCheck? certificateCheck = request.CheckingCertificate;
    private readonly long? maxBodyLength = request.MaxBodyLength;
    private readonly ProgressRelay upload = new(post, (done, total) => request.Uploading?.Invoke(request, done, total));
    private readonly ProgressRelay download =
        new(post, (done, total) => request.Downloading?.Invoke(request, done, total));

    public async Task<HttpResponse> Run(HttpRequestMessage message)
    {
        // A connection that the request's own check has let through must not serve any other request.
        var address = message.RequestUri!;
        using var own = certificateCheck is null ? null : HttpConnections.Create(address.IsLoopback, AskCheck);
        using (stall)
        using (message)
        using (var answer = await (own ?? connections.For(address)).SendAsync(message, stall.Token))
        {
            var response = new HttpResponse(answer);
            if (receiver is not null && answer.IsSuccessStatusCode)
                await receiver(Read(answer.Content, maxBodyLength ?? long.MaxValue));
            else if (response.RedirectLocation is null)
                response.Bytes = await Hold(Read(answer.Content, HeldLimit(response)));
            return response;
        }
    }

    public void NoteUpload(long done, long total)
    {
        stall.Renew();
        upload.Note(done, total);
    }

    private static async Task<byte[]> Hold(IAsyncEnumerable<ReadOnlyMemory<byte>> pieces)
    {
        using var body = new MemoryStream();
        await foreach (var piece in pieces)
            body.Write(piece.Span);
        return body.ToArray();
    }

    // An error page may be longer than the small file that was expected, and its status is the better report.
    private long HeldLimit(HttpResponse response) => (response.IsSuccess ? maxBodyLength : null) ?? LongestHeldBody;

    private async IAsyncEnumerable<ReadOnlyMemory<byte>> Read(HttpContent content, long limit)
    {
        var buffer = Pieces.Rent(PieceLength);
        try
        {
            await using var stream = await content.ReadAsStreamAsync(stall.Token);
            for (long done = 0; await ReadPiece(stream, buffer) is > 0 and var count;)
            {
                done += count;
                if (done > limit)
                    throw new HttpRequestException($"The body is longer than {limit} bytes.");
                download.Note(done, content.Headers.ContentLength ?? -1);
                yield return buffer.AsMemory(0, count);
            }
        }
        finally
        {
            Pieces.Return(buffer);
        }
    }

    // Only the wait for the server counts as a stall, not the receiver's time at a slow disk.
    private async ValueTask<int> ReadPiece(Stream stream, Memory<byte> buffer)
    {
        stall.Token.ThrowIfCancellationRequested();
        stall.Renew();
        var count = await stream.ReadAsync(buffer, stall.Token);
        stall.Suspend();
        return count;
    }

    private bool AskCheck(object sender, X509Certificate? shown, X509Chain? chain, SslPolicyErrors errors)
    {
        if (shown is null)
            return false;

        var isTrusted = errors == SslPolicyErrors.None;
        var certificate = new Certificate(shown, isTrusted);
        var links = chain?.ChainElements.Select(link => new Certificate(link.Certificate, isTrusted)).ToArray() ?? [];
        var verdict = MainThread.Ask(() => certificateCheck!(request, certificate, links), stall.Token);
        // The handshake cannot await, so its thread waits here for the next frame.
        return verdict.GetAwaiter().GetResult();
    }
}
