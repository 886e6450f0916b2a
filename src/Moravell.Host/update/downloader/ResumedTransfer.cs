using System.Net;
using System.Net.Http.Headers;

/// <summary>One attempt at a file. It grows in a ".temp" file, which gets the real name only when complete.</summary>
internal sealed class ResumedTransfer(DownloadUnit unit, Action<long, long>? report, CancellationToken stopping)
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromMilliseconds(Downloader.TimeOutWait) };

    private readonly FileInfo temporary = new($"{unit.savePath}.temp");

    /// <summary>Asks for a file from an offset on, and returns once the headers are in.</summary>
    public static HttpResponseMessage Request(string url, long offset, CancellationToken stopping)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (offset > 0)
            request.Headers.Range = new RangeHeaderValue(offset, null);
        return Client.Send(request, HttpCompletionOption.ResponseHeadersRead, stopping);
    }

    public void Run()
    {
        temporary.Directory!.Create();
        var held = temporary.Exists ? temporary.Length : 0;
        using var response = Request(unit.downUrl, held, stopping);
        var range = response.Content.Headers.ContentRange;
        switch (response.StatusCode)
        {
            case HttpStatusCode.RequestedRangeNotSatisfiable when held > 0 && range?.Length == held:
                Finish(held);
                break;
            case HttpStatusCode.RequestedRangeNotSatisfiable when held > 0:
                // What we hold is longer than the file, and so is a part of some other version.
                temporary.Delete();
                Run();
                break;
            case HttpStatusCode.PartialContent when range?.From is { } from && from != held:
                throw new InvalidDataException($"The server sent the bytes from {from}, not from {held}.");
            case HttpStatusCode.PartialContent:
                Receive(response.Content, held, range?.Length ?? held + response.Content.Headers.ContentLength);
                break;
            default:
                // A server that knows no ranges sends the whole file again.
                Receive(response.EnsureSuccessStatusCode().Content, 0, response.Content.Headers.ContentLength);
                break;
        }
    }

    private void Receive(HttpContent content, long count, long? total)
    {
        using (var body = content.ReadAsStream(stopping))
        using (var file = temporary.Open(count > 0 ? FileMode.Append : FileMode.Create, FileAccess.Write))
        {
            var block = new byte[Downloader.oneReadLen];
            while (count != total && Read(body, block) is > 0 and var length)
            {
                file.Write(block, 0, length);
                count += length;

                // The last block is reported only when the file has its name.
                if (count == total)
                    break;

                report?.Invoke(count, total ?? -1);
                if (Downloader.isStop)
                    return;
            }

            if (count != (total ?? count))
                throw new InvalidDataException($"The body ended after {count} of {total} bytes.");
            file.Flush(flushToDisk: true);
        }

        Finish(count);
    }

    private int Read(Stream body, byte[] block)
    {
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        stall.CancelAfter(Downloader.ReadWriteTimeOut);
        return body.ReadAsync(block, stall.Token).AsTask().GetAwaiter().GetResult();
    }

    private void Finish(long length)
    {
        File.Move(temporary.FullName, unit.savePath, overwrite: true);
        report?.Invoke(length, length);
    }
}
