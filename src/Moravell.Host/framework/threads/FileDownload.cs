using System.Diagnostics;

namespace Moravell;

internal static class FileDownload
{
    private const int ChunkSize = 64 * 1024;

    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(60);

    /// <summary>Streams the URL into the file, which is there and closed on return, or untouched on failure.</summary>
    /// <param name="reportSpeed">Gets the mean bytes a second after every chunk.</param>
    public static async Task Run(string url, string path, Action<double> reportSpeed, CancellationToken cancellation)
    {
        var stopwatch = Stopwatch.StartNew();
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        patience.CancelAfter(LongestSilence);
        using var client = new HttpClient();
        await using var source = await client.GetStreamAsync(url, patience.Token);

        using var file = new AtomicFile(path);
        var chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, patience.Token) is > 0 and var count)
        {
            patience.CancelAfter(LongestSilence);
            file.Stream.Write(chunk, 0, count);
            reportSpeed(file.Stream.Position / stopwatch.Elapsed.TotalSeconds);
        }

        file.Commit();
    }
}
