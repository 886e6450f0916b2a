namespace Moravell.Desktop.Tests;

// The sample's screens in a window of 19.5 : 9, driven by the mouse as a player would.
public sealed class SampleWidgetsTests
{
    private const int Width = 1872, Height = 864;

    // The screens show all of the 1280 x 720 canvas: here 1.2 pixels to a unit, and 1560 units across.
    private const float Scale = 1.2f;

    // The portraits' backgrounds, where the pictures are plain.
    private const string Knight = "#34979C", Healer = "#CF8444", Mage = "#BB6589";

    // The grid's rows are 88 apart, and its window starts 72 above the middle of the screen.
    private const int Row = 88, GridTop = 72;

    [Fact]
    public void TheRosterGridFollowsADragWithOtherHeroesAndTheStoryGoesOnAtAClick()
    {
        using var sample = new ServedSample();
        using var client = sample.StartClient($"{Width}x{Height}");
        client.WaitForLog("before wait pause 55 12");
        Click(client, 156, -141);
        client.SignUpAndLogIn("Ailin", "lantern-light");
        client.WaitForLog("Home screen opened");

        Click(client, -656, 236);
        WaitForPortraits(client, ("the first rows of the grid", [Knight, Healer, Knight]));
        var (x, y) = DragTheGridUp(client, rows: 3);
        WaitForPortraits(client, ("rows that the pool had to fill anew", [Healer, Knight, Healer, Knight]));
        client.Release(x, y);

        Click(client, 468, 268);
        client.WaitForLog("~RosterPanel was destroy!");
        Click(client, -656, 164);
        WaitForStory(client, Knight, "the knight's line");
        ClickOnUntil(client, Mage, "the mage's line, after the knight's was finished and left");
        ClickOnUntil(client, Knight, "the knight's second line");
    }

    private static (int X, int Y) At(float x, float y) =>
        ((int)MathF.Round(Width / 2f + x * Scale), (int)MathF.Round(Height / 2f - y * Scale));

    private static void Click(RunningClient client, float x, float y)
    {
        var (left, top) = At(x, y);
        client.Click(left, top);
    }

    // Holds the press at the end, so that the grid stands where the pointer has taken it; returns where that is.
    private static (int X, int Y) DragTheGridUp(RunningClient client, int rows)
    {
        var (x, y) = At(0, -160);
        client.Press(x, y);
        foreach (var step in new[] { 0.1f, 0.4f, 0.7f, 1 })
            client.Move(x, y = At(0, -160 + step * rows * Row).Y);
        return (x, y);
    }

    // The first column's portraits, from the top of the grid's window down.
    private static void WaitForPortraits(RunningClient client, (string What, string[] Colors) rows)
    {
        var points = rows.Colors.Select((color, row) => (Place: At(-472, GridTop - 16 - row * Row), color)).ToArray();
        client.WaitForPicture(
            picture => points.All(point => picture.Shows(point.Place.X, point.Place.Y, point.color, 8)), rows.What);
    }

    private static void WaitForStory(RunningClient client, string face, string what) =>
        client.WaitForPicture(picture => picture.Shows(Portrait.X, Portrait.Y, face, 8), what);

    // A click finishes the line being typed or goes on to the next: so the box is clicked until the next speaker shows.
    private static void ClickOnUntil(RunningClient client, string face, string what)
    {
        for (var click = 0; click < 6 && !client.Screenshot().Shows(Portrait.X, Portrait.Y, face, 8); click++)
        {
            Click(client, 0, -224);
            Thread.Sleep(250);
        }

        WaitForStory(client, face, what);
    }

    // The portrait's middle, 136 units from the screen's bottom left corner.
    private static (int X, int Y) Portrait => At(-780 + 136 + 60, -360 + 136 + 60);
}
