using VelmorEngine.SceneManagement;

namespace Moravell.Desktop;

/// <summary>Gives the engine the desktop's window and devices, and runs the package in it until it quits.</summary>
internal static class Client
{
    /// <exception cref="StartException">Something that the client needs is missing.</exception>
    public static void Run(ClientOptions options)
    {
        using var signals = new QuitSignals();
        ConsoleLog.Start();
        var manifest = ReadManifest(options.PackageFolder);
        NativeLibraries.Require();
        CreateDataFolder(options.DataFolder);

        using var window = new SdlWindow(manifest.Title, options.Size.Width, options.Size.Height);
        using var engine = new Engine(new Platform
        {
            Window = window,
            Graphics = new GlGraphics(window),
            Clock = new SystemClock(),
            PackageFolder = options.PackageFolder,
            DataFolder = options.DataFolder,
        });

        LoadStartScene(manifest);
        if (!engine.Step())
            return;

        Log.Info($"{manifest.Title} {manifest.Version} is running at {window.Width}x{window.Height}".TrimStart());
        Log.Guard(() => ShowIcon(window, manifest));
        var limiter = new FrameLimiter(engine.Platform.Clock);
        do
            limiter.WaitForNextFrame();
        while (engine.Step());
    }

    private static PackageManifest ReadManifest(string packageFolder)
    {
        try
        {
            return PackageManifest.Read(packageFolder);
        }
        catch (ContentException error)
        {
            throw BadPackage(error);
        }
    }

    private static void CreateDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The data folder cannot be made: {error.Message} Name another with --data.");
        }
    }

    private static void LoadStartScene(PackageManifest manifest)
    {
        try
        {
            SceneManager.LoadNow(manifest.StartScene);
        }
        catch (ContentException error)
        {
            throw BadPackage(error);
        }
    }

    private static void ShowIcon(SdlWindow window, PackageManifest manifest)
    {
        if (manifest.Icon is { } path && Resources.Load<Texture2D>(path) is { } icon)
            window.SetIcon(icon);
    }

    private static StartException BadPackage(ContentException error) =>
        new($"{error.Message} Give --package a folder that \"moravell-dev pack\" wrote.");
}
