using System.Collections;

namespace Moravell.Desktop.Tests;

/// <summary>
/// The engine in this process, stepped by hand, but drawing with the real OpenGL in a real window.
/// Use it from one thread.
/// </summary>
internal sealed class GlEngine : IDisposable
{
    private readonly SdlWindow window;

    /// <param name="adjust">Changes the platform further, as for <see cref="HeadlessEngine"/>.</param>
    public GlEngine(int width = 200, int height = 100, Func<Platform, Platform>? adjust = null)
    {
        Display.MakeDefault();
        window = new SdlWindow("Test", width, height);
        Engine = new HeadlessEngine(platform =>
        {
            platform = platform with { Window = window, Graphics = new GlGraphics(window) };
            return adjust?.Invoke(platform) ?? platform;
        });
    }

    public VirtualDisplay Display { get; } = new();

    public HeadlessEngine Engine { get; }

    /// <summary>Runs one frame, of the given length, and returns the picture that it showed.</summary>
    public Screenshot Draw(double frameTime = HeadlessEngine.FrameTime)
    {
        Screenshot? picture = null;
        IEnumerator Capture()
        {
            yield return Wait.EndOfFrame;
            var texture = Screen.Capture();
            picture = Screenshot.Of(texture);
            texture.DestroyNow();
        }

        var photographer = new SceneObject().AddComponent<Photographer>();
        photographer.StartRoutine(Capture());
        Engine.Step(1, frameTime);
        photographer.SceneObject.DestroyNow();
        return picture!;
    }

    public void Dispose()
    {
        using (Display)
        using (window)
            Engine.Dispose();
    }

    private sealed class Photographer : ScriptComponent;
}
