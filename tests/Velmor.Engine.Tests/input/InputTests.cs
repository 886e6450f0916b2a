/*
 * Checks how queued window events are spread over frames, so that no press is lost or seen in the
 * wrong place. Each test queues several events at once and then reads Input after each Step.
 */
namespace VelmorEngine.Tests;

public sealed class InputTests : HeadlessEngine
{
    private static readonly Vector2 Start = new(100, 100);

    /// <summary>
    /// The moves after the press wait for the next frame, and the key tapped after them waits too,
    /// which keeps the events in order. By then the button is held but no longer newly pressed.
    /// </summary>
    [Fact]
    public void AFrameThatSeesAPressHasThePointerWhereItWentDown()
    {
        Window.Move(new(50, 50));
        Window.Press(Start);
        Window.Move(Start + new Vector2(40, 0));
        Window.Move(Start + new Vector2(80, 0));
        Window.Tap(Key.A);
        Step();
        Assert.Equal((true, Start, false), (Input.WasButtonPressed(PointerButton.Primary), Input.PointerPosition,
            Input.WasKeyPressed(Key.A)));

        Step();
        Assert.Equal((false, Start + new Vector2(80, 0), true, true), (Input.WasButtonPressed(PointerButton.Primary),
            Input.PointerPosition, Input.IsButtonHeld(PointerButton.Primary), Input.WasKeyPressed(Key.A)));
    }

    [Fact]
    public void AClickInPlaceTakesOneFrameAndEachOfTwoQuickClicksItsOwn()
    {
        Window.Click(Start);
        Window.Click(Start);
        var seen = new List<(bool, bool)>();
        for (var frame = 0; frame < 3; frame++)
        {
            Step();
            seen.Add((Input.WasButtonPressed(PointerButton.Primary), Input.WasButtonReleased(PointerButton.Primary)));
        }

        Assert.Equal([(true, true), (true, true), (false, false)], seen);
    }
}
