using System.Security.Cryptography;

/// <summary>
/// One attempt at a file. The body goes, as it comes, to a temporary file beside the target, which takes the
/// target's name only when its length and MD5 are those of the list. Until then the old file stays as it was.
/// </summary>
/// <param name="worker">Says whether it is stopped, and lets a stop wait for a rename under way.</param>
internal sealed class IncomingFile(DownloadEntry entry, AsynDownloadMono worker)
{
    /// <summary>True once the file has its name.</summary>
    public bool IsWritten { get; private set; }

    /// <summary>Takes the body of a successful response, off the main thread.</summary>
    public async Task Receive(IAsyncEnumerable<ReadOnlyMemory<byte>> pieces)
    {
        using var file = new AtomicFile(entry.Target);
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        var length = 0L;
        await foreach (var piece in pieces)
        {
            if (worker.IsStopped)
                throw new OperationCanceledException();
            await file.Stream.WriteAsync(piece);
            md5.AppendData(piece.Span);
            length += piece.Length;
        }

        if (entry.Size is { } size && length != size)
            throw new InvalidDataException($"The body ended after {length} of {size} bytes.");
        if (Convert.ToHexStringLower(md5.GetHashAndReset()) is var got && got != entry.Md5)
            throw new InvalidDataException($"The body's MD5 is {got}, not {entry.Md5} as listed.");

        // On the disk before the name is asked for, so that a stop waits for a rename at most.
        file.Stream.Flush(flushToDisk: true);
        if (!worker.BeginNaming())
            return;
        try
        {
            file.Commit();
            IsWritten = true;
        }
        finally
        {
            worker.EndNaming();
        }
    }
}
