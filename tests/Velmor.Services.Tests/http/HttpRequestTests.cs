/*
 * Exercises HttpRequest over real local connections against a small server whose answers each test
 * writes itself. Run sends a request and steps the engine until it is done, and Last gives the
 * newest request as the server received it, so both ends of an exchange can be checked. Callbacks
 * go through Note, which collects them in one list and exposes those that run off the main thread.
 * The tests cover uploads, redirections, broken or stalled answers, streaming, aborting and
 * certificates.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Velmor.Http;
using static Velmor.Testing.RawHttpServer;

namespace Velmor.Services.Tests;

public sealed class HttpRequestTests : IDisposable
{
    /// <summary>
    /// Announces 10 bytes but holds 5. Alone it is a connection that ends too early; followed by
    /// Stall it is one that goes quiet half-way.
    /// </summary>
    private const string HalfABody = "HTTP/1.1 200 OK\r\nContent-Length: 10\r\n\r\n12345";

    private readonly HeadlessEngine engine = new();
    /// <summary>
    /// Taken while the test object is built, as the thread against which Note checks each callback.
    /// </summary>
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private readonly List<string> calls = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void PostsAFormThenARawBodyAndCallsBackOnTheMainThread()
    {
        using var server = new RawHttpServer(_ => Answer(404, "没有", "X-Why: gone"));
        var request = new HttpRequest($"{server.Url}/login", "POST", (_, response) => Note(response!.Text))
        {
            SendingHeaders = sent => sent.AddHeader("X-Token", Note("headers")),
            Uploading = (_, done, total) => Note($"up {done}/{total}"),
            Downloading = (_, done, total) => Note($"down {done}/{total}"),
        };
        request.AddField("name", "a b&丙");
        // A line break in a header's value would let it start another header, so it is refused
        // when it is added, before anything is sent.
        Assert.Throws<ArgumentException>(() => request.AddHeader("X", "1\r\nEvil: 2"));

        var response = Run(request)!;
        // A 404 is still an answer: the response is there and only IsSuccess is false. The header
        // is found although its name is asked for in lower case.
        Assert.Equal((404, false, "gone"), (response.StatusCode, response.IsSuccess, response.GetHeader("x-why")));
        // The encoded form, name=a+b%26%E4%B8%99, is 20 bytes long, and the two characters of the
        // answer take 3 bytes each in UTF-8, which makes 6.
        Assert.Equal(["headers", "up 20/20", "down 6/6", "没有"], calls);
        Assert.Matches(@"(?s)^POST /login .*X-Token: headers.*urlencoded.*\n\nname=a\+b%26%E4%B8%99$", Last(server));

        // The finished request is used again. Its form field is still set, but the raw body is
        // sent in its place.
        request.RawBody = "{}"u8.ToArray();
        request.AddHeader("Content-Type", "application/json");
        Run(request);
        Assert.Matches(@"(?s)Content-Type: application/json\n.*\n\{}$", Last(server));
    }

    [Theory]
    [InlineData(302, "GET", "\n\n")]
    [InlineData(307, "POST", "\n\na=1")]
    public void ARedirectionToAnotherServerIsFollowedWithoutTheCredentials(int status, string method, string ending)
    {
        using var other = new RawHttpServer(_ => Answer(200, "there"));
        using var server = new RawHttpServer(_ => Answer(status, header: $"Location: {other.Url}/new"));
        // The callback's result decides whether the redirection is followed. Noting a non-empty
        // address gives true, so this one records and agrees.
        var request = new HttpRequest(server.Url, "POST") { Redirecting = (_, _, url) => Note(url) != "" };
        request.AddField("a", "1");
        request.AddHeader("Authorization", "secret");

        Assert.Equal("there", Run(request)!.Text);
        Assert.Equal([$"{other.Url}/new"], calls);
        Assert.Contains("secret", Last(server));
        Assert.DoesNotContain("secret", Last(other));
        // After a 302 the request goes on as a GET with no body, while a 307 repeats the POST with
        // its form.
        Assert.Matches($"(?s)^{method} /new .*{ending}$", Last(other));

        // When the callback declines, the redirection itself becomes the response.
        request.Redirecting = (_, _, _) => false;
        Assert.Equal(status, Run(request)!.StatusCode);
    }

    [Theory]
    [InlineData("", RequestState.Failed)]
    [InlineData("not HTTP\r\n\r\n", RequestState.Failed)]
    [InlineData(HalfABody, RequestState.Failed)]
    [InlineData("HTTP/1.1 200 OK\r\n\r\nmore than twenty bytes" + Stall, RequestState.Failed)]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: /again\r\n\r\n", RequestState.Failed)]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: file:///etc/passwd\r\n\r\n", RequestState.Failed)]
    [InlineData(Stall, RequestState.TimedOut)]
    [InlineData(HalfABody + Stall, RequestState.TimedOut)]
    public void ABrokenAnswerEndsWithNoResponseAndAReason(string answer, RequestState state)
    {
        using var server = new RawHttpServer(_ => answer);
        // The text in the fourth case is 22 bytes long, just over this limit. As the server then
        // stalls, it is the limit and not the end of the data that makes it fail.
        var request = new HttpRequest(server.Url) { MaxBodyLength = 20 };
        // Silence from the start is measured by Timeout, and silence in the middle of a body by
        // StallTimeout.
        if (state == RequestState.TimedOut)
            (request.Timeout, request.StallTimeout) = answer == Stall ? (0.1f, 0f) : (0f, 0.1f);

        Assert.Null(Run(request));
        Assert.Equal(state, request.State);
        Assert.NotEmpty(request.Error!);
    }

    [Fact]
    public void ABadAddressIsReportedLikeAnyFailure()
    {
        // Even an address that cannot be used is not reported from within Send: the callback waits
        // for the next engine step, like that of any other failure.
        new HttpRequest("/index.php", finished: (failed, _) => Note($"{failed.State}")).Send();
        Assert.Empty(calls);
        engine.Step();
        Assert.Equal(["Failed"], calls);
    }

    [Fact]
    public void AReceiverGetsOnlyTheBodyOfASuccess()
    {
        var body = new string('x', 1_000_000);
        using var server = new RawHttpServer(path => path == "/file" ? Answer(200, body) : Answer(500, "oops"));
        var received = 0;
        var request = new HttpRequest($"{server.Url}/file")
        {
            Receiver = async pieces => received += await pieces.AggregateAsync(0, (sum, piece) => sum + piece.Length),
        };

        // A body handed to the receiver is not kept in the response as well.
        Assert.Empty(Run(request)!.Bytes);
        request.Url = server.Url;
        // The 500 bypasses the receiver, so its text is in the response and the sum stays at
        // 1,000,000.
        Assert.Equal(("oops", body.Length), (Run(request)!.Text, received));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAbortOrTheEnginesEndHangsUpWithNoCallback(bool isAbort)
    {
        using var server = new RawHttpServer(_ => Stall);
        var request = new HttpRequest(server.Url, finished: (_, _) => Note("finished")).Send();
        // Waiting until the server has the request makes sure that the hang-up meets one under
        // way.
        engine.StepUntil(() => server.Requests.Count > 0);
        if (isAbort)
            request.Abort();
        else
            engine.Restart();

        engine.StepUntil(() => server.WasLeft);
        // A few more frames give a late callback the chance to show itself.
        engine.Step(3);
        Assert.Empty(calls);
    }

    [Fact]
    public void AnUnknownCertificateIsRefusedUnlessTheRequestsOwnCheckAcceptsIt()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        // Declared after the certificate and the key, the server is disposed before them, as
        // disposal runs in reverse order.
        using var server = new RawHttpServer(
            path => path == "/" ? Answer(200, "safe") : Answer(302, header: "Location: http://127.0.0.1:1/"),
            certificate);
        var pinned = new HttpRequest(server.Url)
        {
            CheckingCertificate = (_, shown, _) => Note($"{shown.Subject} {shown.IsTrusted}") != "",
        };

        Assert.Equal("safe", Run(pinned)!.Text);
        // The certificate is signed by itself and so is shown as untrusted; the request succeeds
        // because its own check accepts it.
        Assert.Equal(["CN=127.0.0.1 False"], calls);
        Assert.Null(Run(new HttpRequest(server.Url)));

        // The longer path brings a redirection to plain http, which is refused although the
        // certificate check would agree.
        pinned.Url += "/downgrade";
        Assert.Null(Run(pinned));
        Assert.Contains("https to http", pinned.Error);
    }

    private static string Last(RawHttpServer server) => server.Requests.Last();

    /// <summary>
    /// The result is null if the request failed or timed out.
    /// </summary>
    private HttpResponse? Run(HttpRequest request)
    {
        request.Send();
        engine.StepUntil(() => request.IsDone);
        return request.Response;
    }

    /// <summary>
    /// Returns its argument so that it can stand inside an expression. A call on another thread is
    /// recorded as a different text, which makes the comparison of the list fail without throwing
    /// inside the callback.
    /// </summary>
    private string Note(string call)
    {
        calls.Add(Environment.CurrentManagedThreadId == mainThread ? call : "off the main thread");
        return call;
    }
}
