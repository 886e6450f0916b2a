using Moravell.Dev;
using VelmorEngine.UI;

namespace Moravell.Tests;

/// <summary>The sample's login scene against the sample's own servers.</summary>
public sealed class LoginSceneTests : IDisposable
{
    private const string Connected = "已连接服务器";
    private const string Offline = "未连接服务器，稍后重试…";

    private readonly HeadlessEngine engine = new();
    private DevServer? server;

    public LoginSceneTests()
    {
        engine.PackSample();
        Preferences.SetString("SELECT_LAN", "Chinese");
        server = Serve(port: 0);
        var manifest = engine.Folder["package/manifest.json"];
        File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("http://127.0.0.1:8181", server.Address));
    }

    private static string? Status => SceneObject.Find("Canvas/Account/Status")?.Transform.Require<Text>().Content;

    public void Dispose()
    {
        // The client goes first, so that no server's leaving is an error in its log.
        engine.Dispose();
        Stop();
    }

    [Fact]
    public void TheSceneShowsItsConnectionLogsInAndConnectsAgainOnceTheServerIsBack()
    {
        engine.StartToLoginScene();
        StepUntilStatus(Connected);
        engine.EnterAs();
        StepUntilStatus("欢迎，旅人（等级 12）");

        var port = new Uri(server!.Address).Port;
        Stop();
        StepUntilStatus(Offline);
        // The reading thread logs the end after it has queued the event that the scene shows.
        engine.StepUntil(() => engine.LogEntries.Any(entry => entry.Level == LogLevel.Error));
        Assert.Equal(["Connection was closed by the server:>bytesRead < 1 Distype:>Disconnect"], engine.TakeErrors());

        // Several attempts find nothing, and cost the log nothing.
        engine.StepSeconds(10);
        Assert.Contains(Status, new[] { Offline, "正在寻找服务器…" });
        server = Serve(port);
        StepUntilStatus(Connected);
    }

    private DevServer Serve(int port) =>
        Task.Run(() => DevServer.StartAsync(engine.Folder.Root, port)).Result;

    private void Stop()
    {
        if (server is not null)
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        server = null;
    }

    private void StepUntilStatus(string text) => engine.StepUntil(() => Status == text);
}
