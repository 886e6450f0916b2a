namespace Moravell.Desktop.Tests;

public sealed class BattleArcTests
{
    // Between the knight's sword and the golem, where the arc runs and the backdrop has almost none of its gold.
    private static readonly Rect Band = new(480, 300, 340, 140);

    [Fact]
    public void ADragFromTheKnightShowsTheArcOfGoldArrowsInTheWindow()
    {
        using var sample = new ServedSample();
        using var client = sample.StartClient();
        client.ExpectError("初始位置");
        client.AgreeToTheDownload();
        client.SignUpAndLogIn("Ailin", "lantern-light");
        client.WaitForLog("Home screen opened");
        DrawTheArc(client);
    }

    /// <summary>From the home screen to the battle: a drag from the knight lays the arc; a release ends it.</summary>
    internal static void DrawTheArc(RunningClient client)
    {
        client.Click(124, 338);
        client.WaitForLog("Scene started: battle");
        // The knight's boot.
        var before = client.WaitForPixel(380, 560, "#643D6C", 16).Count(Band, "#F4C15D", 12);

        // The moves follow the press at once: the frame that sees the press still has the pointer on the knight.
        client.Press(380, 420);
        for (var step = 1; step <= 8; step++)
            client.Move(380 + step * 65, 420 - step * 9);
        client.WaitForPicture(picture => picture.Count(Band, "#F4C15D", 12) > before + 500, "the arrows of the arc");

        client.Release(900, 348);
        client.WaitForPicture(picture => picture.Count(Band, "#F4C15D", 12) < before + 200, "the arc gone");
    }
}
