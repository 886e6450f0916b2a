/*
 * Starts the real client under conditions in which it cannot run, and checks that it exits with
 * code 1 and says why. Most cases go through AssertRefuses, which also demands that the reason is
 * the only line printed. Each test gets its own package and data folder, so it may damage them
 * freely.
 */
namespace Moravell.Desktop.Tests;

public sealed class BadStartTests : IDisposable
{
    private readonly SmallPackage package = new(("Start.scene.json", "{}"));
    private readonly TemporaryFolder data = new();

    public void Dispose()
    {
        package.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// PACKAGE stands for the package's folder. The fourth case puts the data folder beneath
    /// manifest.json, a file, so it cannot be created. The last has nothing wrong but the missing
    /// display.
    /// </summary>
    [Theory]
    [InlineData("", "--package")]
    [InlineData("--package /no/such/folder", "moravell-dev pack")]
    [InlineData("--package PACKAGE --size 0x720", "--size 1280x720")]
    [InlineData("--package PACKAGE --data PACKAGE/manifest.json/data", "--data")]
    [InlineData("--package PACKAGE --data PACKAGE/data", "DISPLAY")]
    public void ABadCommandLineOrNoDisplayIsToldInOneLine(string line, string advice)
    {
        // Dropping empty entries turns "" into no arguments at all, not into one empty argument.
        var arguments = line.Replace("PACKAGE", package.Folder).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        using var client = new ChildProcess(Executables.Client, arguments, ("DISPLAY", ""), ("WAYLAND_DISPLAY", ""));
        AssertRefuses(client, advice);
    }

    [Fact]
    public void ABrokenManifestIsToldInOneLine()
    {
        File.WriteAllText(Path.Combine(package.Folder, "manifest.json"), "{ \"version\":\n");
        using var client = Start();
        AssertRefuses(client, "manifest.json");
    }

    [Fact]
    public void TooOldAnOpenGlIsToldInOneLine()
    {
        // With a display present, the start gets as far as OpenGL, where Mesa is told to report
        // 2.1.
        using var display = new VirtualDisplay();
        using var client = Start(display.Variable, ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        AssertRefuses(client, "OpenGL 3.3");
    }

    [Theory]
    [InlineData("libfontconfig.so.1")]
    [InlineData("libluajit-5.1.so.2")]
    public void ALibraryThatCannotBeLoadedIsToldInOneLine(string library)
    {
        // The loader searches LD_LIBRARY_PATH before the system's folders, so it meets this text
        // file first.
        data.Write(library, "not a library");
        using var client = Start(("LD_LIBRARY_PATH", data.Root));
        AssertRefuses(client, library);
    }

    [Fact]
    public void APackageWithoutItsStartSceneDoesNotLeaveABlackWindow()
    {
        using var display = new VirtualDisplay();
        // The bundle holds the start scene; the manifest stays readable.
        File.Delete(Path.Combine(package.Folder, "resources.vasset"));
        using var client = Start(display.Variable);

        Assert.Equal(1, client.WaitForExit());
        Assert.Contains("moravell: The start scene \"Start\" cannot be loaded.", client.Output);
    }

    private static void AssertRefuses(ChildProcess client, string advice)
    {
        // Waiting for the exit first means that a late second line is not missed.
        Assert.Equal(1, client.WaitForExit());
        Assert.Contains(advice, Assert.Single(client.Lines));
    }

    private ChildProcess Start(params (string, string?)[] environment) =>
        new(Executables.Client, ["--package", package.Folder, "--data", data.Root], environment);
}
