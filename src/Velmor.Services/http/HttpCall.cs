namespace Velmor.Http;

/// <summary>One run of a request. The main thread steers it from one redirection to the next.</summary>
internal sealed class HttpCall : IDisposable
{
    private static readonly string[] PrivateHeaders = ["Authorization", "Cookie", "Host"];

    private readonly HttpRequest request;
    private readonly CancellationTokenSource ended;
    private readonly Deadline deadline;
    private Uri address = null!;
    private string method;
    private bool hasBody = true;
    private bool hasLeftOrigin;
    private int redirects;

    public HttpCall(HttpRequest request)
    {
        this.request = request;
        method = request.Method;
        ended = CancellationTokenSource.CreateLinkedTokenSource(Engine.Current.Quitting);
        Ended = ended.Token;
        deadline = new Deadline(request.Timeout, Ended);
    }

    private CancellationToken Ended { get; }

    public void Start() => Attempt(() => Visit(new Uri(request.Url, UriKind.Absolute)));

    public void Dispose()
    {
        ended.Cancel();
        ended.Dispose();
        deadline.Dispose();
    }

    private void Visit(Uri next)
    {
        if (next.Scheme is not ("http" or "https"))
            throw new UriFormatException($"Only http and https addresses can be requested, not \"{next}\".");

        address = next;
        request.SendingHeaders?.Invoke(request);
        if (Ended.IsCancellationRequested)
            return;

        var exchange = new HttpExchange(request, deadline.Token, Post);
        var message = Compose(exchange);
        Background.Run(async () =>
        {
            try
            {
                var response = await exchange.Run(message);
                Post(() => Take(response));
            }
            catch (Exception error)
            {
                Fail(error);
            }
        });
    }

    private HttpRequestMessage Compose(HttpExchange exchange)
    {
        var message = new HttpRequestMessage(HttpMethod.Parse(method), address);
        var body = hasBody ? request.Body() : null;
        message.Content = body is null ? null : new UploadContent(body.Value.Bytes, exchange.NoteUpload);
        request.VisitHeaders((name, values) =>
        {
            if (MaySend(name) && !message.Headers.TryAddWithoutValidation(name, values))
                message.Content?.Headers.TryAddWithoutValidation(name, values);
        });
        if (message.Content?.Headers is { } headers && !headers.NonValidated.Contains("Content-Type"))
            headers.Add("Content-Type", body?.Type);
        return message;
    }

    private bool MaySend(string header) => !header.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)
        && !(hasLeftOrigin && PrivateHeaders.Contains(header, StringComparer.OrdinalIgnoreCase));

    private void Take(HttpResponse response)
    {
        if (response.RedirectLocation is { } location)
            Attempt(() => Redirect(response, new Uri(address, location)));
        else
            request.Finish(RequestState.Answered, response, null);
    }

    private void Redirect(HttpResponse response, Uri next)
    {
        if (request.Redirecting?.Invoke(request, response, next.AbsoluteUri) == false)
        {
            Post(() => request.Finish(RequestState.Answered, response, null));
            return;
        }

        if (++redirects > request.MaxRedirects)
            throw new HttpRequestException($"There were more than {request.MaxRedirects} redirections.");
        if (address.Scheme == "https" && next.Scheme == "http")
            throw new HttpRequestException("A redirection from https to http is not followed.");

        if (TurnsIntoGet(response.StatusCode))
            (method, hasBody) = ("GET", false);
        hasLeftOrigin |= next.Authority != address.Authority;
        Visit(next);
    }

    private bool TurnsIntoGet(int status) => status == 303
        ? HttpMethod.Parse(method) != HttpMethod.Head
        : status is 301 or 302 && HttpMethod.Parse(method) == HttpMethod.Post;

    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    // An abort or the engine's end cancels too, but then nothing is delivered: what is left is a time limit.
    private void Fail(Exception error) => Post(error is OperationCanceledException
        ? () => request.Finish(RequestState.TimedOut, null, "The request timed out.")
        : () => request.Finish(RequestState.Failed, null, Failure.Describe(error)));

    private void Post(Action action) => MainThread.Post(action, Ended);
}
