using System.Net;
using System.Text;

namespace Velmor.Http;

/// <summary>
/// A request that can be sent any number of times. It belongs to the main thread, where its callbacks run too.
/// Whatever goes wrong after <see cref="Send"/>, a bad address included, ends in <see cref="Finished"/>.
/// </summary>
public sealed class HttpRequest(string url, string method = "GET", RequestFinished? finished = null)
{
    private readonly HeaderTable headers = new();
    private readonly List<string> fields = [];
    private HttpCall? call;

    public string Url { get; set; } = url;

    public string Method { get; set; } = method;

    /// <summary>The body. It takes the place of the form fields.</summary>
    public byte[]? RawBody { get; set; }

    /// <summary>The seconds that the whole exchange may take; 0 for no limit.</summary>
    public float Timeout { get; set; } = 60;

    /// <summary>The seconds that may pass with no byte sent or received; 0 for no limit.</summary>
    public float StallTimeout { get; set; }

    /// <summary>A longer body fails the request. Left unset, only a body that is held in memory is limited.</summary>
    public long? MaxBodyLength { get; set; }

    public int MaxRedirects { get; set; } = 10;

    /// <summary>Takes the body of a successful response in place of the memory. Its failure is the request's.</summary>
    public BodyReceiver? Receiver { get; set; }

    public RequestFinished? Finished { get; set; } = finished;

    public UploadProgress? Uploading { get; set; }

    public DownloadProgress? Downloading { get; set; }

    /// <summary>Called before the request goes out, and again before each redirection of it.</summary>
    public HeadersSending? SendingHeaders { get; set; }

    public RedirectCheck? Redirecting { get; set; }

    /// <summary>Decides in place of the system, whose own verdict is <see cref="Certificate.IsTrusted"/>.</summary>
    public CertificateCheck? CheckingCertificate { get; set; }

    public RequestState State { get; private set; }

    public bool IsDone => State is not (RequestState.Unsent or RequestState.Running);

    public HttpResponse? Response { get; private set; }

    /// <summary>Why there is no response.</summary>
    public string? Error { get; private set; }

    public void AddHeader(string name, string value)
    {
        HeaderTable.Check(name, value);
        headers.Add(name, value);
    }

    public void RemoveHeader(string name) => headers.Remove(name);

    public void VisitHeaders(HeaderVisitor visitor) => headers.Visit(visitor);

    /// <summary>Adds a field to the URL-encoded form that is the body.</summary>
    public void AddField(string name, string value) =>
        fields.Add($"{WebUtility.UrlEncode(name)}={WebUtility.UrlEncode(value)}");

    /// <summary>Sends the request, and aborts its earlier run if that is still going.</summary>
    public HttpRequest Send()
    {
        Abort();
        (State, Response, Error) = (RequestState.Running, null, null);
        call = new HttpCall(this);
        call.Start();
        return this;
    }

    /// <summary>Stops a running request. None of its callbacks is called after this.</summary>
    public void Abort()
    {
        if (call is null)
            return;

        call.Dispose();
        (call, State, Error) = (null, RequestState.Aborted, "The request was aborted.");
    }

    internal (byte[] Bytes, string Type)? Body() =>
        RawBody is not null ? (RawBody, "application/octet-stream")
        : fields.Count > 0 ? (Encoding.ASCII.GetBytes(string.Join('&', fields)), "application/x-www-form-urlencoded")
        : null;

    internal void Finish(RequestState state, HttpResponse? response, string? error)
    {
        call?.Dispose();
        (call, State, Response, Error) = (null, state, response, error);
        Finished?.Invoke(this, response);
    }
}
