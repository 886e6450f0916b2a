using Velmor.Http;

namespace VelmorEngine;

/// <summary>A request that a routine waits for. It starts at once, and can read a file URL too.</summary>
public sealed class WebRequest : AsyncOperation
{
    private readonly HttpRequest? request;

    /// <summary>Gets the address, or posts the form to it.</summary>
    public WebRequest(string url, WebForm? form = null)
    {
        Url = url;
        if (Locations.IsFileUrl(url))
        {
            var (path, quitting) = (Locations.ToFile(url), Engine.Current.Quitting);
            Background.Run(() => ReadFile(path, quitting));
            return;
        }

        request = new HttpRequest(url, form is null ? "GET" : "POST", Take)
        {
            Downloading = (_, done, total) => Progress = total > 0 ? (float)done / total : 0,
        };
        form?.Fields.ForEach(field => request.AddField(field.Name, field.Value));
        request.Send();
    }

    public string Url { get; }

    public float Progress { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => HttpResponse.Decode(Bytes);

    /// <summary>Why the request failed, an error status included; null if it has not.</summary>
    public string? Error { get; private set; }

    public void Abort()
    {
        request?.Abort();
        End([], "The request was aborted.");
    }

    private void Take(HttpRequest finished, HttpResponse? response) => End(
        response?.Bytes ?? [],
        response is { IsSuccess: false } ? $"{response.StatusCode} {response.Reason}" : finished.Error);

    private async Task ReadFile(string path, CancellationToken quitting)
    {
        try
        {
            var bytes = await File.ReadAllBytesAsync(path, quitting);
            MainThread.Post(() => End(bytes, null), quitting);
        }
        catch (Exception error)
        {
            MainThread.Post(() => End([], error.Message), quitting);
        }
    }

    private void End(byte[] bytes, string? error)
    {
        if (IsDone)
            return;

        (Bytes, Error, Progress) = (bytes, error, 1);
        Complete();
    }
}
