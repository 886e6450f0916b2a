namespace Moravell.Desktop.Tests;

// What a player does, as real events of the X server. None of it waits for the client to react.
internal sealed partial class RunningClient
{
    private SpareKeys? spareKeys;

    public void Move(int x, int y) => Xdotool(MoveTo(x, y));

    public void Press(int x, int y) => Xdotool([.. MoveTo(x, y), "mousedown", "1"]);

    public void Release(int x, int y) => Xdotool([.. MoveTo(x, y), "mouseup", "1"]);

    public void Click(int x, int y) => Xdotool([.. MoveTo(x, y), "mousedown", "1", "mouseup", "1"]);

    public void Drag((int X, int Y) from, (int X, int Y) to)
    {
        Press(from.X, from.Y);
        Move((from.X + to.X) / 2, (from.Y + to.Y) / 2);
        Release(to.X, to.Y);
    }

    /// <summary>Turns the wheel; positive notches are away from the player.</summary>
    public void Wheel(int x, int y, int notches) => Xdotool(
        [.. MoveTo(x, y), "click", "--repeat", $"{Math.Abs(notches)}", "--delay", "5", notches > 0 ? "4" : "5"]);

    /// <summary>Taps keys by their X names, such as "Return", "BackSpace" or "ctrl+v".</summary>
    public void Tap(params string[] keys) => Xdotool(["key", .. keys]);

    public void Type(string text)
    {
        (spareKeys ??= new SpareKeys(Display)).Assign(text);
        Xdotool("type", "--", text);
    }

    /// <summary>Waits for the update's question, and clicks its "下载" in a window of 1280 x 720.</summary>
    public void AgreeToTheDownload()
    {
        WaitForLog("before wait pause 55 12");
        Click(640 + 156, 360 + 141);
    }

    public void Resize(int width, int height) =>
        Xdotool("windowmove", window, "0", "0", "windowsize", window, $"{width}", $"{height}");

    private string[] MoveTo(int x, int y) => ["mousemove", "--window", window, $"{x}", $"{y}"];
}
