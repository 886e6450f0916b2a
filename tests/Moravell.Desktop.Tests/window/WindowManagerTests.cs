/*
 * Runs a real window under the openbox window manager and checks that minimising pauses the
 * application, activating it resumes, and a close request stops the engine.
 */
namespace Moravell.Desktop.Tests;

public sealed class WindowManagerTests
{
    [Fact]
    public void MinimisingPausesRestoringResumesAndClosingQuits()
    {
        using var gl = new GlEngine();
        var display = gl.Display.Variable;
        string Xdotool(params string[] arguments) => ChildProcess.Run("xdotool", arguments, display);

        // Its own settings, not those of whoever runs the tests. The command runs once it manages the windows.
        using var manager = new ChildProcess(
            "openbox", ["--config-file", "/etc/xdg/openbox/rc.xml", "--startup", "echo Managing"], display);
        manager.WaitForLine("Managing");
        // Waits until a visible window bears exactly this title, and yields its id for the
        // commands below.
        var window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Test$");

        Xdotool("windowminimize", window);
        gl.Engine.StepUntil(() => Application.IsPaused);

        Xdotool("windowactivate", "--sync", window);
        gl.Engine.StepUntil(() => !Application.IsPaused);

        // The key goes to whichever window has the focus, so the window must have been activated
        // before.
        Xdotool("key", "alt+F4");
        gl.Engine.StepUntil(() => !gl.Engine.IsRunning);
    }
}
