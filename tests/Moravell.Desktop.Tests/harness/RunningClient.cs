using System.Text.RegularExpressions;

namespace Moravell.Desktop.Tests;

/// <summary>
/// The real executable in a real window, from its first frame on. Points are pixels from the window's top left.
/// An error in its log that the test did not expect fails the test when this is disposed.
/// </summary>
internal sealed partial class RunningClient : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<string> expectedErrors = [];
    private readonly string window;
    private readonly (int Width, int Height) size;

    /// <param name="dataFolder">A folder that outlives this run; by default there is a fresh one.</param>
    /// <param name="program">The client to run; by default the one that the build put beside the tests.</param>
    /// <param name="environment">Further variables; a value of null removes one.</param>
    public RunningClient(
        string packageFolder,
        string? dataFolder = null,
        string size = "1280x720",
        string? program = null,
        params (string Name, string? Value)[] environment)
    {
        DataFolder = dataFolder ?? folder.Root;
        this.size = (int.Parse(size.Split('x')[0]), int.Parse(size.Split('x')[1]));

        // With no session bus, the client cannot reach the key ring of whoever runs the tests.
        (string, string?)[] isolation = [("DBUS_SESSION_BUS_ADDRESS", "disabled:"), ("SDL_AUDIO_DRIVER", "dummy")];
        Process = new ChildProcess(
            program ?? Executables.Client,
            ["--package", packageFolder, "--data", DataFolder, "--size", size],
            [Display.Variable, .. isolation, .. environment]);
        try
        {
            WaitForLog(" is running at ");
            window = Xdotool("search", "--onlyvisible", "--pid", $"{Process.Id}");
            Xdotool("windowfocus", window);
        }
        catch
        {
            CleanUp();
            throw;
        }
    }

    public VirtualDisplay Display { get; } = new();

    public ChildProcess Process { get; }

    public string DataFolder { get; }

    public string Title => Xdotool("getwindowname", window);

    /// <summary>The X window's number.</summary>
    public string WindowId => window;

    /// <summary>The log's errors that the test did not expect, so far.</summary>
    public IEnumerable<string> UnexpectedErrors => Process.Lines.Where(IsUnexpectedError);

    /// <inheritdoc cref="ChildProcess.WaitForLine"/>
    public string WaitForLog(string text, int times = 1) => Process.WaitForLine(text, times);

    /// <summary>Allows errors in the log that contain the text.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    public Screenshot Screenshot()
    {
        var place = Number().Matches(Xdotool("getwindowgeometry", "--shell", window))
            .ToDictionary(match => match.Groups[1].Value, match => int.Parse(match.Groups[2].Value));
        return Display.Capture(place["X"], place["Y"], place["WIDTH"], place["HEIGHT"]);
    }

    /// <summary>Waits for a picture that meets the condition. If none comes, the last one is saved.</summary>
    public Screenshot WaitForPicture(Func<Screenshot, bool> condition, string what = "the expected picture")
    {
        Screenshot picture = null!;
        Eventually.Holds(
            () => condition(picture = Screenshot()),
            () => $"The window never showed {what}. See {picture.SaveAsEvidence()}. The log:\n{Process.Output}");
        return picture;
    }

    /// <summary>Waits until the pixel has the colour "#RRGGBB".</summary>
    public Screenshot WaitForPixel(int x, int y, string color, int tolerance = 4) =>
        WaitForPicture(picture => picture.Shows(x, y, color, tolerance), $"{color} at ({x}, {y})");

    /// <summary>Waits until all the pixels have their colours at once.</summary>
    public Screenshot WaitForPixels(params (int X, int Y, string Color)[] pixels) => WaitForPicture(
        picture => pixels.All(pixel => picture.Shows(pixel.X, pixel.Y, pixel.Color)), string.Join(", ", pixels));

    /// <summary>Sends the signal and returns the exit status.</summary>
    public int Quit(int signal = ChildProcess.Terminate)
    {
        Process.Send(signal);
        return Process.WaitForExit();
    }

    /// <summary>Sends the signal and asserts that the client quits in order, or shows what it printed.</summary>
    public void QuitInOrder(int signal = ChildProcess.Terminate)
    {
        var status = Quit(signal);
        Assert.True(status == 0, $"The client ended with status {status}. Its output:\n{Process.Output}");
    }

    public void Dispose()
    {
        try
        {
            Quit();
        }
        finally
        {
            CleanUp();
        }

        if (UnexpectedErrors.Any())
            Assert.Fail($"There are unexpected errors in the log:\n{Process.Output}");
    }

    [GeneratedRegex(@"(\w+)=(-?\d+)")]
    private static partial Regex Number();

    private bool IsUnexpectedError(string line) =>
        (line.StartsWith("[Error]") || line.StartsWith("Unhandled exception")) && !expectedErrors.Any(line.Contains);

    private string Xdotool(params string[] arguments) =>
        ChildProcess.Run("xdotool", arguments, Display.Variable, ("LC_ALL", "C.UTF-8"));

    private void CleanUp()
    {
        Process.Dispose();
        Display.Dispose();
        folder.Dispose();
    }
}
