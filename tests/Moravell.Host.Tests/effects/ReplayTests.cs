/*
 * Drives an effect's replay panel through its fields and through clicks on its controls, and
 * watches a staged child to see when a replay happens. The child carries a Delay of half a second,
 * so it hides at each replay and returns two frames later, which makes the replay visible from
 * outside. The effect and the child are built in the constructor, before NewPanel activates a
 * panel that refers to them.
 */
namespace Moravell.Tests;

public sealed class ReplayTests : IDisposable
{
    private const double Frame = 0.25;

    private readonly ScriptedEngine engine = new();
    private readonly SceneObject effect = new("Effect");
    private readonly SceneObject staged = new("Staged");

    public ReplayTests()
    {
        staged.Transform.SetParent(effect.Transform);
        staged.AddComponent<Delay>().delayTime = 0.5f;
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AnAutomaticReplayHidesTheStagedPartsAgainOnItsTimer()
    {
        var panel = NewPanel(panel => (panel.taget, panel.isloop, panel.replaytime) = (effect, true, 2));

        var shown = new List<bool>();
        // Sixteen frames are 4 seconds, or two periods of 2. Each period shows two hidden frames
        // for the delay of 0.5 and then six visible ones.
        for (var frame = 0; frame < 16; frame++)
        {
            engine.Step(1, Frame);
            shown.Add(staged.IsActive);
        }

        // The timer counts to the full period and replays in the frame after.
        Assert.Equal("0011111100111111", string.Concat(shown.Select(isShown => isShown ? "1" : "0")));
        Assert.True(effect.IsActive);
    }

    [Fact]
    public void TheEffectIsTurnedToTheChosenYaw()
    {
        // The starting pitch and roll must be gone afterwards, because the expected rotation is a
        // pure turn about the vertical axis.
        effect.Transform.EulerAngles = new Vector3(30, 10, 5);
        NewPanel(panel => (panel.taget, panel.rotate1) = (effect, 90));
        engine.Step(1, Frame);

        var turned = effect.Transform.Rotation;
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared and its sign is ignored.
        Assert.Equal(1, Math.Abs(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), turned)),
            0.0001);
    }

    [Fact]
    public void ThePanelsControlsLoopReplayAndTurnTheEffect()
    {
        var panel = NewPanel(panel => panel.taget = effect);
        engine.Step(3, Frame);
        Assert.True(staged.IsActive);

        ClickAt(200, 690);
        Assert.True(panel.isloop);

        // This control both ends the loop and replays once, which the hidden child confirms a
        // frame later.
        ClickAt(55, 690);
        Assert.False(panel.isloop);

        // The staged parts hide on their next delayed call, before anything is drawn.
        engine.Step(1, Frame);
        Assert.False(staged.IsActive);

        // The middle of the rotation slider's travel, 5 pixels in from either end.
        ClickAt(400, 710);
        Assert.Equal(180, panel.rotate1, 0.001);
        var turned = effect.Transform.Rotation;
        Assert.Equal(1, Math.Abs(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), turned)),
            0.0001);
    }

    [Fact]
    public void APanelWithoutAnEffectIsNamedOnce()
    {
        // With the loop on, 20 frames cover 5 seconds, enough for a repeating timer to report the
        // missing effect more than once.
        NewPanel(panel => panel.isloop = true);
        engine.Step(20, Frame);

        Assert.Equal(["Panel: FXplay_control has no effect taget."], engine.TakeErrors());
    }

    /// <summary>Clicks a point of the GUI, whose y counts down from the top of the 720 pixels high window.</summary>
    private void ClickAt(float x, float y)
    {
        // The window counts y from the bottom, so a GUI y of 690 becomes 720 - 1 - 690 = 29. The
        // step afterwards lets the panel handle the click.
        engine.Window.Click(new Vector2(x, 720 - 1 - y));
        engine.Step(1, Frame);
    }

    private FXplay_control NewPanel(Action<FXplay_control> set)
    {
        var holder = new SceneObject("Panel");
        holder.SetActive(false);
        var panel = holder.AddComponent<FXplay_control>();
        set(panel);
        holder.SetActive(true);
        return panel;
    }
}
