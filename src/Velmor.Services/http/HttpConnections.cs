using System.Net.Security;
using System.Text;

namespace Velmor.Http;

/// <summary>The engine's open connections, kept for later requests to the same server.</summary>
internal sealed class HttpConnections : IDisposable
{
    private readonly HttpMessageInvoker local = Create(isLocal: true);
    private readonly HttpMessageInvoker remote = Create(isLocal: false);

    /// <summary>A server on this machine is reached directly, any other through the system's proxy.</summary>
    public static HttpMessageInvoker Create(bool isLocal, RemoteCertificateValidationCallback? check = null) =>
        new(new SocketsHttpHandler
        {
            UseProxy = !isLocal,
            UseCookies = false,
            AllowAutoRedirect = false,
            // Renewed now and then, so that a server's new address is noticed.
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            RequestHeaderEncodingSelector = static (_, _) => Encoding.UTF8,
            SslOptions = { RemoteCertificateValidationCallback = check },
        });

    public HttpMessageInvoker For(Uri address) => address.IsLoopback ? local : remote;

    public void Dispose()
    {
        local.Dispose();
        remote.Dispose();
    }
}
