namespace Velmor.Http;

/// <summary>The total is -1 when the server does not announce it.</summary>
public delegate void DownloadProgress(HttpRequest request, long done, long total);

public delegate void UploadProgress(HttpRequest request, long done, long total);

/// <summary>There is no response when the exchange failed; an error status is a response like any other.</summary>
public delegate void RequestFinished(HttpRequest request, HttpResponse? response);

/// <summary>Says whether to talk to the server that shows this certificate.</summary>
public delegate bool CertificateCheck(HttpRequest request, Certificate certificate, Certificate[] chain);

/// <summary>Says whether to follow a redirection. If not, its response is the request's.</summary>
public delegate bool RedirectCheck(HttpRequest request, HttpResponse response, string newUrl);

public delegate void HeadersSending(HttpRequest request);

public delegate void HeaderVisitor(string name, List<string> values);

/// <summary>Takes a body piece by piece, off the main thread. A piece is valid until the next is asked for.</summary>
public delegate Task BodyReceiver(IAsyncEnumerable<ReadOnlyMemory<byte>> pieces);
