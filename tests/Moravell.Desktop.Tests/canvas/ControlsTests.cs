/*
 * Drives a running client with mouse and keyboard and judges its controls by the pixels of the
 * window alone. The one test packs a single scene, starts the client at 640 by 360 pixels and
 * takes it through five steps. The steps share that window, so each begins with what the one
 * before left. Input shows only some frames later, which is why they wait for a picture rather
 * than take one at once.
 */
namespace Moravell.Desktop.Tests;

public sealed class ControlsTests
{
    private const string Background = "#102040";
    private const string Fixtures = "tests/Moravell.Desktop.Tests/canvas";

    [Fact]
    public void AScreenOfControlsAnswersTheRealMouseAndKeyboard()
    {
        using var package = new SmallPackage(
            ("Start.scene.json", Read($"{Fixtures}/Controls.scene.json")),
            ("Field.template.json", Read($"{Fixtures}/Field.template.json")),
            ("rounded.png", Read("content/resources/ui/rounded.png")),
            ("import.json", """{ "rounded": { "PixelsPerUnit": 2, "Border": 32 } }"""));
        using var client = new RunningClient(package.Folder, size: "640x360");

        ReadTheTitles(client);
        PressTheButton(client);
        DragTheSlider(client);
        TypeInTheField(client);
        ScrollTheList(client);
    }

    private static byte[] Read(string path) => File.ReadAllBytes(Path.Combine(Repository.Root, path));

    // All together, because a screenshot may catch the window between two frames.
    private static void WaitFor(RunningClient client, params (int X, int Y, string Color)[] pixels) =>
        client.WaitForPicture(
            picture => pixels.All(pixel => picture.Shows(pixel.X, pixel.Y, pixel.Color)), string.Join(", ", pixels));

    private static void ReadTheTitles(RunningClient client)
    {
        var picture = client.WaitForPixel(639, 359, Background);
        Rect english = new(20, 20, 120, 40), first = new(160, 20, 30, 40), second = new(190, 20, 30, 40);
        // The lower bound rules out missing text and the upper one a filled box: a small area has
        // 30 × 40 = 1200 pixels, more than the 900 allowed.
        Assert.All([english, first, second], area => Assert.InRange(picture.Count(area, "#FFFFFF", 60), 60, 900));

        // A font without Chinese would show the same empty box twice.
        Assert.NotEqual(picture.PixelsIn(first), picture.PixelsIn(second));
    }

    private static void PressTheButton(RunningClient client)
    {
        client.Press(100, 110);
        // The button is still held here, so the background at 240 shows that pressing alone does
        // not count as a click.
        WaitFor(client, (30, 110, "#806000"), (240, 110, Background));
        client.Release(100, 110);
        client.WaitForPixel(240, 110, "#00FF00");
    }

    private static void DragTheSlider(RunningClient client)
    {
        // The drag ends 20 pixels lower than it began, yet the fill follows the way across: its
        // edge lies between 145 and 195, around the 170 where the pointer stops.
        client.Drag((70, 180), (170, 200));
        WaitFor(client, (145, 180, "#00FFFF"), (195, 180, "#404040"));
    }

    private static void TypeInTheField(RunningClient client)
    {
        // Keys that come before the field has the focus are no text yet, so wait for its caret, as anyone would.
        var typed = new Rect(20, 230, 200, 40);
        client.Click(120, 250);
        client.WaitForPicture(picture => picture.Count(typed, "#FFFFFF", 60) > 0, "the caret");
        client.Type("Hi x");
        // Takes the x away again, so the Chinese text follows "Hi ".
        client.Tap("BackSpace");
        client.Type("你好");
        client.Tap("Return");

        var expected = new Rect(20, 290, 200, 40);
        var picture = client.WaitForPicture(
            shown => shown.PixelsIn(typed).SequenceEqual(shown.PixelsIn(expected)), "the same text in both fields");
        // Two empty fields would match as well, so the text itself must be there.
        Assert.InRange(picture.Count(typed, "#FFFFFF", 60), 60, 900);
    }

    private static void ScrollTheList(RunningClient client)
    {
        WaitFor(client, (480, 225, "#FF0000"), (480, 235, "#0000FF"), (480, 285, Background));

        // Dragging up by 100 pixels moves the border of red and blue from about row 230 to about
        // 130. Row 75 stays background because the list is cut off at its edge.
        client.Drag((480, 250), (480, 150));
        WaitFor(client, (480, 135, "#0000FF"), (480, 125, "#FF0000"), (480, 75, Background));

        client.Wheel(480, 180, -1);
        WaitFor(client, (480, 185, "#FF00FF"), (480, 175, "#0000FF"), (381, 81, Background));
    }
}
