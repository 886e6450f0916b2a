/*
 * Starts the desktop client and keeps it going until the engine asks to stop. Run checks the
 * package, the native libraries and the data folder before it opens a window, so those faults end
 * the start early. It then composes the platform around the window, runs one frame to prove that
 * the start scene loads, and enters the paced loop. Faults that the user can mend leave as
 * StartException.
 */
using Velmor.CrashReports;
using Velmor.Notifications;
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

        // The engine's graphics are built on this window, so it is declared first: using disposes
        // in reverse order, the engine before the window.
        using var window = new SdlWindow(manifest.Title, options.Size.Width, options.Size.Height);
        using var engine = new Engine(Compose(window, options));
        CrashReporter.Start();
        LocalNotification.Display = new DesktopNotifications(manifest.Title);
        if (RunFirstFrame(engine, manifest))
        {
            // With an empty title the line would begin with a blank, which TrimStart removes.
            Log.Info($"{manifest.Title} {manifest.Version} is running at {window.Width}x{window.Height}".TrimStart());
            Log.Guard(() => ShowIcon(window, manifest));
            RunUntilQuit(engine);
        }
    }

    private static Platform Compose(SdlWindow window, ClientOptions options) => new()
    {
        Window = window,
        Graphics = new GlGraphics(window),
        Sound = new DesktopSound(),
        Clock = new SystemClock(),
        Device = new DesktopDevice(),
        Activity = new DesktopActivity(),
        Video = new FfmpegDecoder(),
        KeyStore = new DesktopKeyStore(),
        PackageFolder = options.PackageFolder,
        DataFolder = options.DataFolder,
        Assemblies = GameAssemblies.All,
    };

    /// <summary>False if it is time to quit already.</summary>
    private static bool RunFirstFrame(Engine engine, PackageManifest manifest)
    {
        // The scene is judged only after a step, by whether the active scene has a name. A missing
        // scene throws even if that step also said to quit.
        SceneManager.LoadScene(manifest.StartScene);
        var goesOn = engine.Step();
        return SceneManager.ActiveScene.Name.Length > 0
            ? goesOn
            : throw BadPackage($"The start scene \"{manifest.StartScene}\" cannot be loaded.");
    }

    private static void RunUntilQuit(Engine engine)
    {
        var limiter = new FrameLimiter(engine.Platform.Clock);
        // The first frame has already run, so the loop waits before it steps. It ends at the first
        // step that returns false.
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
            throw BadPackage(error.Message);
        }
    }

    private static void CreateDataFolder(string folder)
    {
        try
        {
            // A folder that exists already is no error here.
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The data folder cannot be made: {error.Message} Name another with --data.");
        }
    }

    private static void ShowIcon(SdlWindow window, PackageManifest manifest)
    {
        // Without an icon path, or if no texture is loaded from it, the window keeps the icon it
        // has.
        if (manifest.Icon is { } path && Resources.Load<Texture2D>(path) is { } icon)
            window.SetIcon(icon);
    }

    private static StartException BadPackage(string fault) =>
        new($"{fault} Give --package a folder that \"moravell-dev pack\" wrote.");
}
