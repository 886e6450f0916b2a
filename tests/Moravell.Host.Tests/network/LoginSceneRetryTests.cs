/*
 * Runs the login scene in a headless engine while the web server's /servers answer names a game
 * server that cannot be reached. The theory writes that answer, loads the start scene and steps
 * the engine until the log shows one failed round, then a second. States and Findings are worked
 * out afresh at each read from the log and the request list, so their values add up over the whole
 * test.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.RegularExpressions;
using VelmorEngine.SceneManagement;
using VelmorEngine.UI;
using static Moravell.Tests.OfflineSample;

namespace Moravell.Tests;

/// <summary>The sample's login scene when the web server names a game server that cannot be reached.</summary>
public sealed partial class LoginSceneRetryTests : IDisposable
{
    private const string Offline = "未连接服务器，稍后重试…";
    private const string Refused = "Connection was closed by the server:>Connection refused Distype:>Exception";

    private readonly HeadlessEngine engine = new();
    private readonly FaultyServer web;

    public LoginSceneRetryTests() => web = engine.PackOffline();

    private int Findings => web.Requests.Count(path => path == "/servers");

    /// <summary>
    /// A line counts only if StateLine matches it from end to end, so other log output cannot
    /// disturb the exact sequences compared below. Group 1 is the bare state word.
    /// </summary>
    private string[] States => [.. engine.LogLines.Select(line => StateLine().Match(line))
        .Where(match => match.Success).Select(match => match.Groups[1].Value)];

    public void Dispose()
    {
        engine.Dispose();
        web.Dispose();
    }

    [Theory]
    // A refused connection, which the others are to look like.
    [InlineData("127.0.0.1", null)]
    [InlineData("nowhere.invalid", 40001)]
    [InlineData("", 40001)]
    [InlineData("127.0.0.1", 70_000)]
    public void AServerThatCannotBeReachedIsShownAsOfflineAndTriedAgain(string host, int? port)
    {
        // A null port stands for one that was free a moment ago, so the connection is refused.
        // 70_000 lies above 65535, the highest TCP port, and so cannot even be tried.
        engine.Folder.Write("site/servers", JsonSerializer.Serialize(new { host, binary = port ?? ClosedPort() }));
        Preferences.SetString("SELECT_LAN", "Chinese");
        SceneManager.LoadScene(Application.Manifest.StartScene);

        engine.StepUntil(() => States.Length == 3);
        Assert.Equal(["finding", "connecting", "offline"], States);
        Assert.Equal(Offline, Find<Text>("Canvas/Account/Status").Content);

        // Another attempt comes after the pause, and ends alike.
        engine.StepSeconds(2.5);
        // After 2.5 more seconds there must still be one request, so a retry without a pause fails
        // here.
        Assert.Equal(1, Findings);
        engine.StepUntil(() => States.Length == 6);
        Assert.Equal(["finding", "connecting", "offline", "finding", "connecting", "offline"], States);
        Assert.Equal(2, Findings);
        Assert.Equal(Offline, Find<Text>("Canvas/Account/Status").Content);

        // The reading thread logs a refusal after it has queued the event that the scene shows.
        string[] refusals = port is null ? [Refused, Refused] : [];
        // Only the refused case expects errors, one for each attempt. In the other cases the
        // expected count is zero, so the wait ends at once and TakeErrors must come back empty.
        engine.StepUntil(() => engine.LogEntries.Count(entry => entry.Level == LogLevel.Error) == refusals.Length);
        Assert.Equal(refusals, engine.TakeErrors());
    }

    private static int ClosedPort()
    {
        // Port 0 lets the system choose a free port. It is read while the listener runs, and
        // disposing the listener on return leaves nothing listening there.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    [GeneratedRegex("^Game server: (finding|connecting|connected|offline)$")]
    private static partial Regex StateLine();
}
