/*
 * Collects arriving bytes, hands on the body of each complete frame in order, and keeps an
 * unfinished tail for the next call.
 */
namespace Moravell;

/// <summary>Puts frames together from the pieces in which they arrive.</summary>
internal sealed class FrameAssembler(FrameFormat format, Action<byte[]> take)
{
    private readonly MemoryStream memStream = new();

    public void OnReceive(byte[] bytes, int length)
    {
        memStream.Write(bytes, 0, length);
        var remaining = memStream.GetBuffer().AsSpan(0, (int)memStream.Length);
        while (remaining.Length > FrameFormat.HeaderLength)
        {
            var end = FrameFormat.HeaderLength + format.ReadLength(remaining);
            if (end > remaining.Length)
                break;

            // Copied, because the buffer under the span is reused.
            take(remaining[FrameFormat.HeaderLength..end].ToArray());
            remaining = remaining[end..];
        }

        remaining.CopyTo(memStream.GetBuffer());
        // Also pulls the write position back, so the next piece lands after the tail.
        memStream.SetLength(remaining.Length);
    }
}
