using System.Diagnostics;
using Velmor.Http;

namespace Moravell;

/// <summary>Streams a URL into a file. A failure is logged, and leaves the file as it was.</summary>
/// <param name="reportSpeed">Gets the mean bytes a second after every piece, off the main thread.</param>
/// <param name="reportDone">Called once the file is whole and closed.</param>
internal sealed class FileDownload(string url, string path, Action<double> reportSpeed, Action reportDone)
{
    private const float LongestSilence = 60;

    private readonly Stopwatch stopwatch = Stopwatch.StartNew();
    private volatile bool isWritten;

    public void Start() =>
        new HttpRequest(url) { Timeout = 0, StallTimeout = LongestSilence, Receiver = Write, Finished = Finish }.Send();

    private async Task Write(IAsyncEnumerable<ReadOnlyMemory<byte>> pieces)
    {
        using var file = new AtomicFile(path);
        await foreach (var piece in pieces)
        {
            file.Stream.Write(piece.Span);
            reportSpeed(file.Stream.Position / stopwatch.Elapsed.TotalSeconds);
        }

        file.Commit();
        isWritten = true;
    }

    private void Finish(HttpRequest request, HttpResponse? response)
    {
        if (isWritten)
            reportDone();
        else
            Log.Error($"The download of {url} to {path} failed: {request.Error ?? $"status {response?.StatusCode}"}");
    }
}
