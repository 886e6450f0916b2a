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
    public void Tap(params string[] keys) => Xdotool([.. Focus, "key", .. keys]);

    public void Type(string text)
    {
        (spareKeys ??= new SpareKeys(Display)).Assign(text);
        Xdotool([.. Focus, "type", "--", text]);
    }

    /// <summary>Waits for the update's question, and clicks its "下载" in a window of 1280 x 720.</summary>
    public void AgreeToTheDownload()
    {
        WaitForLog("before wait pause 55 12");
        Click(640 + 156, 360 + 141);
    }

    /// <summary>
    /// Signs up with that name and password on the login scene's form, then logs in, as far as the game server.
    /// </summary>
    public void SignUpAndLogIn(string name, string password)
    {
        FillInTheForm(name, password);
        ClickTheCanvas(-124, -136);
        WaitForLog($"The account \"{name}\" has been made.");
        LogInWithTheForm();
    }

    /// <summary>Logs in with an account that was made before, as far as the game server.</summary>
    public void LogIn(string name, string password)
    {
        FillInTheForm(name, password);
        LogInWithTheForm();
    }

    public void Resize(int width, int height) =>
        Xdotool("windowmove", window, "0", "0", "windowsize", window, $"{width}", $"{height}");

    private string[] MoveTo(int x, int y) => ["mousemove", "--window", window, $"{x}", $"{y}"];

    // Keys go to the window that has the keyboard's focus. The window manager may still be taking the window over,
    // which moves the focus away, so it is given again, and the keys wait until it has arrived.
    private string[] Focus => ["windowfocus", "--sync", window];

    /// <summary>A point of a canvas that shows all of 1280 x 720, in units from its middle, y up.</summary>
    private (int X, int Y) OnTheCanvas(float x, float y)
    {
        var scale = Math.Min(size.Width / 1280f, size.Height / 720f);
        return ((int)MathF.Round(size.Width / 2f + x * scale), (int)MathF.Round(size.Height / 2f - y * scale));
    }

    private void ClickTheCanvas(float x, float y)
    {
        var (left, top) = OnTheCanvas(x, y);
        Click(left, top);
    }

    private void FillInTheForm(string name, string password)
    {
        WaitForLog("Scene started: LoginScene");
        TypeIntoTheForm(-4, name);
        TypeIntoTheForm(-68, password);
    }

    private void LogInWithTheForm()
    {
        ClickTheCanvas(124, -136);
        WaitForLog("The player entered");
    }

    /// <summary>
    /// Types into the login form's field at that height, once its caret shows that it has the focus. Keys that reach
    /// the client in the frame of the click that gives the focus type nothing, as no text was asked for yet: so the
    /// caret's place is first seen empty, lest what the screen showed before the form pass for the caret.
    /// </summary>
    private void TypeIntoTheForm(float y, string text)
    {
        var (left, top) = OnTheCanvas(-236, y + 16);
        var (right, bottom) = OnTheCanvas(-212, y - 16);
        var caret = new Rect(left, top, right - left, bottom - top);
        bool ShowsCaret(Screenshot picture) => picture.Count(caret, "#FBF3DF", tolerance: 30) > 0;

        WaitForPicture(picture => !ShowsCaret(picture), "the empty field");
        // A click on a form that is not drawn yet misses it. The caret shows for half of each second, so a client that
        // a busy machine holds back may miss the first half and still be seen in a later one.
        var isFocused = false;
        for (var click = 0; click < 3 && !isFocused; click++)
        {
            ClickTheCanvas(0, y);
            var until = DateTime.UtcNow.AddSeconds(3);
            while (DateTime.UtcNow < until && !(isFocused = ShowsCaret(Screenshot())))
                Thread.Sleep(50);
        }

        Assert.True(isFocused, "Three clicks did not give the field the focus.");
        Type(text);
    }
}
