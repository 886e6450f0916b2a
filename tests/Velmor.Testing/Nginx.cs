using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Velmor.Testing;

/// <summary>A real nginx that serves one folder on loopback.</summary>
public sealed class Nginx : IDisposable
{
    private readonly TemporaryFolder home = new();
    private readonly Process process;

    /// <param name="directives">More for the server block, such as "limit_rate 10m;".</param>
    public Nginx(string root, string directives = "")
    {
        var port = FreePort();
        Url = $"http://127.0.0.1:{port}";
        var configuration = home.Write("nginx.conf", $$"""
            daemon off;
            master_process off;
            pid nginx.pid;
            events { }
            http {
                access_log access.log;
                client_body_temp_path .; proxy_temp_path .; fastcgi_temp_path .; uwsgi_temp_path .; scgi_temp_path .;
                server { listen 127.0.0.1:{{port}}; root "{{root}}"; {{directives}} }
            }
            """);
        process = Process.Start("/usr/sbin/nginx", ["-p", home.Root, "-c", configuration, "-e", "stderr"]);

        // It writes this file once it listens.
        SpinWait.SpinUntil(() => File.Exists(home["nginx.pid"]) || process.HasExited, TimeSpan.FromSeconds(30));
    }

    public string Url { get; }

    /// <summary>One line for each request that has been answered.</summary>
    public string[] AccessLog => File.ReadAllLines(home["access.log"]);

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        home.Dispose();
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
