namespace Moravell.Desktop.Tests;

/// <summary>A packed copy of the sample that a test may change, with the real servers on a free port.</summary>
internal sealed class ServedSample : IDisposable
{
    private const string UsualAddress = "http://127.0.0.1:8181";

    private static readonly Lazy<string> Packed = new(Pack);

    public ServedSample()
    {
        ChildProcess.Run("cp", ["-R", $"{Packed.Value}/.", Folder.Root]);
        Server = Serve("0", "0");
        Address = Server.WaitForLine("Serving ").Split(' ')[^1];

        var manifest = Path.Combine(PackageFolder, PackageManifest.FileName);
        File.WriteAllText(manifest, File.ReadAllText(manifest).Replace(UsualAddress, Address));
    }

    /// <summary>Holds "package", "update" and "server", and the "data" of the clients that it starts.</summary>
    public TemporaryFolder Folder { get; } = new();

    public string PackageFolder => Folder["package"];

    public ChildProcess Server { get; private set; }

    public string Address { get; }

    /// <summary>Starts a client. A later one finds the data that an earlier one left.</summary>
    public RunningClient StartClient(string size = "1280x720") => new(PackageFolder, Folder["data"], size);

    /// <summary>Stops the servers, until <see cref="StartServer"/>.</summary>
    public void StopServer() => Server.Dispose();

    /// <summary>Starts the stopped servers again, on the ports where the client knows them.</summary>
    public void StartServer()
    {
        var chatPort = Server.WaitForLine("Serving ").Split("chat lines on port ")[1].Split(',')[0];
        Server = Serve(new Uri(Address).Port.ToString(), chatPort);
        Server.WaitForLine("Serving ");
    }

    public void Dispose()
    {
        Server.Dispose();
        Folder.Dispose();
    }

    private ChildProcess Serve(string port, string chatPort) =>
        new(Executables.Dev, ["serve", Folder.Root, "--port", port, "--chat-port", chatPort]);

    private static string Pack()
    {
        var folder = Path.Combine(Repository.Root, "artifacts", "test-sample");
        ChildProcess.Run(Executables.Dev, ["pack", Path.Combine(Repository.Root, "content"), "--out", folder]);
        return folder;
    }
}
