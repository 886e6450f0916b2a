using System.Net;

namespace Velmor.Http;

/// <summary>A body that tells how much of it has gone out.</summary>
internal sealed class UploadContent(byte[] bytes, Action<long, long> note) : HttpContent
{
    private const int PieceLength = 64 * 1024;

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(
        Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        for (var sent = 0; sent < bytes.Length;)
        {
            var piece = bytes.AsMemory(sent, Math.Min(PieceLength, bytes.Length - sent));
            await stream.WriteAsync(piece, cancellationToken);
            sent += piece.Length;
            note(sent, bytes.Length);
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        length = bytes.Length;
        return true;
    }
}
