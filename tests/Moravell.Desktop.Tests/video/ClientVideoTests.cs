/*
 * Covers the client's dealings with ffmpeg as a separate program: what happens when it is not
 * installed, and whether its processes end with a client that is killed. The first test starts the
 * sample with a path that holds nothing but the runtime. The second plays a generated clip and
 * counts the ffmpeg processes that name it, by reading the command lines under /proc, so it needs
 * Linux.
 */
namespace Moravell.Desktop.Tests;

public sealed class ClientVideoTests
{
    [Fact]
    public void WithoutFfmpegTheSampleLogsOneErrorAndBootsPastTheLogo()
    {
        using var sample = new ServedSample();
        using var path = new TemporaryFolder();
        // The folder becomes the client's entire PATH, so dotnet is found while ffmpeg and ffprobe
        // are not.
        File.CreateSymbolicLink(path["dotnet"], Dotnet());

        using var client = new RunningClient(sample.PackageFolder, environment: ("PATH", path.Root));
        client.ExpectError("cannot play");
        client.AgreeToTheDownload();
        client.WaitForLog("Scene started: LoginScene");

        client.QuitInOrder();
        // The failure must be logged once, not again for later frames or videos.
        var error = Assert.Single(client.Process.Lines, line => line.StartsWith("[Error]"));
        Assert.Contains("ffprobe is not installed", error);
    }

    [Fact]
    public void NoFfmpegOutlivesAKilledClient()
    {
        using var media = new TemporaryFolder();
        var clip = media["long.mp4"];
        // Twenty seconds of picture and sound, since a short clip could end by itself and make the
        // last check pass for the wrong reason.
        ChildProcess.Run("ffmpeg", [
            "-v", "error", "-f", "lavfi", "-i", "testsrc=s=320x180:r=30:d=20", "-f", "lavfi", "-i", "sine=duration=20",
            "-c:v", "libx264", "-preset", "ultrafast", "-c:a", "aac", clip,
        ]);
        var scene = $$"""
            { "/Screen": { "VideoPlayer": { "Source": "Url", "Url": "{{clip}}", "PlaysWhenEnabled": true } } }
            """;
        using var package = new SmallPackage(("Start.scene.json", scene));
        using var client = new RunningClient(package.Folder);
        // Two processes read the one clip, as picture and sound are decoded by a child each.
        Eventually.Holds(() => ChildrenReading(clip) == 2, () => "ffmpeg never started");

        // Signal 9 cannot be caught, so the client gets no chance to stop its children itself.
        client.Quit(9);

        Eventually.Holds(() => ChildrenReading(clip) == 0, () => "ffmpeg outlived the client");
    }

    /// <summary>
    /// The first argument must be exactly "ffmpeg" and the clip one of the rest. The clip's path
    /// lies in a temporary folder of this test, which keeps other ffmpeg processes out of the
    /// count.
    /// </summary>
    private static int ChildrenReading(string file) => Directory.GetDirectories("/proc")
        .Count(folder => ReadCommandLine(folder) is ["ffmpeg", .. var arguments] && arguments.Contains(file));

    private static string[] ReadCommandLine(string folder)
    {
        try
        {
            // Arguments are separated by NUL, so "ffmpeg\0-i\0a.mp4\0" becomes "ffmpeg", "-i",
            // "a.mp4" and an empty last entry.
            return File.ReadAllText(Path.Combine(folder, "cmdline")).Split('\0');
        }
        catch (IOException)
        {
            // Folders of /proc that are no process have no such file, and a process may end
            // between the listing and the read. Both count as no match.
            return [];
        }
        catch (UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>The runtime's own program, which the client needs to find on its path.</summary>
    private static string Dotnet() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(folder => new FileInfo(Path.Combine(folder, "dotnet")))
            .Where(file => file.Exists)
            .Select(file => file.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? file.FullName)
            .First();
}
