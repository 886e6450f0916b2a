using Moravell.Desktop.Tests;

namespace Moravell.Bench;

/// <summary>
/// A player who does anything at all, from a seed: clicks, drags, keys, text, the wheel and resizes. Most clicks go
/// where the sample has buttons, so that the walk goes through its screens rather than its backgrounds.
/// </summary>
internal sealed class Monkey(RunningClient client, int seed)
{
    public const string Name = "Ailin", Password = "lantern-light";

    private static readonly string[] Keys =
        ["Return", "BackSpace", "Escape", "Tab", "Left", "Right", "Up", "Down", "space", "Delete", "ctrl+v", "ctrl+c"];

    private static readonly string[] Texts = ["grumble", "hello there", "g.r.u.m.b.l.e", "你好", "坏蛋", "123", "  "];

    private readonly Random random = new(seed);
    private (int Width, int Height) size = (1280, 720);
    private string scene = "";
    private int stepsInScene;

    /// <summary>What the last step did, for a report that names where a fault showed.</summary>
    public string LastStep { get; private set; } = "";

    /// <summary>Follows the log's scene changes, which decide when to log in again.</summary>
    public void SeeScene(string name) => (scene, stepsInScene) = (name, 0);

    /// <summary>Does one random thing, and waits a moment as a player would.</summary>
    public void Step()
    {
        stepsInScene++;
        // Both are drawn on every step, so that a seed gives the same stream whenever the client logs in.
        var (roll, logsIn) = (random.Next(100), random.Next(4) == 0);
        LastStep = roll switch
        {
            _ when logsIn && scene == "LoginScene" && stepsInScene > 20 => LogIn(),
            < 42 => ClickAt(PointOn(ButtonPlaces.Pick(random))),
            < 56 => ClickAt(AnyPoint()),
            < 68 => DragFrom(random.Next(2) == 0 ? PointOn(ButtonPlaces.Pick(random)) : AnyPoint()),
            < 77 => TapKey(),
            < 83 => TypeText(),
            < 90 => TurnWheel(),
            < 93 => ResizeWindow(),
            _ => Rest(),
        };
        Thread.Sleep(random.Next(40, 250));
    }

    private string ClickAt((int X, int Y) point)
    {
        client.Click(point.X, point.Y);
        return $"click at {point}";
    }

    private string DragFrom((int X, int Y) from)
    {
        var to = Clamp((from.X + random.Next(-400, 401), from.Y + random.Next(-300, 301)));
        client.Press(from.X, from.Y);
        for (var step = 1; step <= 4; step++)
            client.Move(from.X + (to.X - from.X) * step / 4, from.Y + (to.Y - from.Y) * step / 4);
        client.Release(to.X, to.Y);
        return $"drag from {from} to {to}";
    }

    private string TapKey()
    {
        var key = Keys[random.Next(Keys.Length)];
        client.Tap(key);
        return $"key {key}";
    }

    private string TypeText()
    {
        var text = Texts[random.Next(Texts.Length)];
        client.Type(text);
        return $"text \"{text}\"";
    }

    private string TurnWheel()
    {
        var (point, notches) = (AnyPoint(), random.Next(1, 6) * (random.Next(2) == 0 ? 1 : -1));
        client.Wheel(point.X, point.Y, notches);
        return $"wheel {notches} at {point}";
    }

    private string ResizeWindow()
    {
        // Within Xvfb's screen of 1920 x 1080, from a phone's narrow aspect to a tall one.
        size = (random.Next(640, 1901), random.Next(360, 1061));
        client.Resize(size.Width, size.Height);
        return $"resize to {size.Width}x{size.Height}";
    }

    private string Rest()
    {
        Thread.Sleep(random.Next(200, 1500));
        return "rest";
    }

    /// <summary>Logs in again with the account made at the start, clearing what was typed into the form.</summary>
    private string LogIn()
    {
        foreach (var (y, text) in new[] { (-4f, Name), (-68f, Password) })
        {
            var field = new CanvasPlace(0.5f, 0.5f, 0, y).InWindow(size.Width, size.Height);
            client.Click(field.X, field.Y);
            Thread.Sleep(300);
            client.Tap(["End", .. Enumerable.Repeat("BackSpace", 24)]);
            client.Type(text);
        }

        ClickAt(new CanvasPlace(0.5f, 0.5f, 124, -136).InWindow(size.Width, size.Height));
        stepsInScene = 0;
        return "log in";
    }

    /// <summary>A place on the canvas, in pixels of the window at its present size, with a little spread.</summary>
    private (int X, int Y) PointOn(CanvasPlace place)
    {
        var (x, y) = place.InWindow(size.Width, size.Height);
        return Clamp((x + random.Next(-10, 11), y + random.Next(-10, 11)));
    }

    private (int X, int Y) AnyPoint() => (random.Next(size.Width), random.Next(size.Height));

    private (int X, int Y) Clamp((int X, int Y) point) =>
        (Math.Clamp(point.X, 0, size.Width - 1), Math.Clamp(point.Y, 0, size.Height - 1));
}
