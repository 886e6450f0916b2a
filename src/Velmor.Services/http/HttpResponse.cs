namespace Velmor.Http;

public sealed class HttpResponse
{
    private readonly HeaderTable headers = new();

    internal HttpResponse(HttpResponseMessage message)
    {
        (StatusCode, Reason) = ((int)message.StatusCode, message.ReasonPhrase ?? "");
        foreach (var (name, values) in message.Headers.NonValidated.Concat(message.Content.Headers.NonValidated))
        {
            foreach (var value in values)
                headers.Add(name, value);
        }
    }

    public int StatusCode { get; }

    public string Reason { get; }

    /// <summary>True for the statuses 200 to 299, and 304.</summary>
    public bool IsSuccess => StatusCode is (>= 200 and < 300) or 304;

    /// <summary>The body; empty when a <see cref="BodyReceiver"/> took it.</summary>
    public byte[] Bytes { get; internal set; } = [];

    /// <summary>The body as UTF-8, unless a byte-order mark names another encoding.</summary>
    public string Text => field ??= Decode(Bytes);

    internal string? RedirectLocation => StatusCode is 301 or 302 or 303 or 307 or 308 ? GetHeader("Location") : null;

    /// <summary>The header's values joined by commas, or null.</summary>
    public string? GetHeader(string name) => headers.Get(name);

    public void VisitHeaders(HeaderVisitor visitor) => headers.Visit(visitor);

    internal static string Decode(byte[] body) => new StreamReader(new MemoryStream(body)).ReadToEnd();
}
