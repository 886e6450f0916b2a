using System.Net;
using System.Net.Sockets;

namespace Moravell.Tests;

/// <summary>
/// The packed sample with no game server to answer, whatever else runs on this machine, so that the login scene
/// greets the player itself; its web server only says that there is nothing to update.
/// </summary>
internal static class OfflineSample
{
    /// <summary>
    /// Packs the sample, or a copy that <paramref name="change"/> alters, before anything has read the manifest.
    /// Dispose the server after the engine.
    /// </summary>
    public static FaultyServer PackOffline(this HeadlessEngine engine, Action<string>? change = null)
    {
        if (change is null)
            engine.PackSample();
        else
            engine.PackSample(change);
        var manifest = engine.Folder["package/manifest.json"];
        File.WriteAllText(
            manifest, File.ReadAllText(manifest).Replace("http://127.0.0.1:8181", $"http://{ClosedPort()}"));
        var web = new FaultyServer(engine.Folder["site"])
        {
            Config = """{ "obj": { "check_status": "0", "is_update": 0 } }""",
        };
        engine.Activity.Meta["WEB_URL"] = web.Url;
        return web;
    }

    public static T Find<T>(string path)
        where T : Component => SceneObject.Find(path)!.Transform.Require<T>();

    private static string ClosedPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener.LocalEndpoint.ToString()!;
    }
}
