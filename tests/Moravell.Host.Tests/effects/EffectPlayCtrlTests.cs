/*
 * Checks the order in which an EffectPlayCtrl raises its events and plays the parts below it, and
 * how its clock runs. The two parts and both event handlers write to one list, which therefore
 * holds the order across all of them. The constructor puts the parts in the tree before it adds
 * the control.
 */
namespace Moravell.Tests;

public sealed class EffectPlayCtrlTests : IDisposable
{
    private readonly ScriptedEngine engine = new();
    private readonly List<string> calls = [];
    private readonly EffectPlayCtrl control;

    public EffectPlayCtrlTests()
    {
        var effect = new SceneObject("Effect");
        foreach (var name in new[] { "Ring", "Glow" })
        {
            var part = new SceneObject(name);
            part.Transform.SetParent(effect.Transform);
            part.AddComponent<RecordingEffect>().Calls = calls;
        }

        control = effect.AddComponent<EffectPlayCtrl>();
        control.onEffectPlay += () => calls.Add("played");
        control.onEffectStop += () => calls.Add("stopped");
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ThePlayEventComesBeforeThePartsAndTheStopEventAfterThem()
    {
        control.PlayEffect();
        control.StopEffect();

        Assert.Equal(["played", "Ring plays", "Glow plays", "Ring stops", "Glow stops", "stopped"], calls);
    }

    [Fact]
    public void APartAddedBelowIsPlayedWithTheRest()
    {
        var late = new SceneObject("Late");
        late.AddComponent<RecordingEffect>().Calls = calls;
        // The part is inactive and joins after the control was added, and neither may keep it from
        // being played.
        late.SetActive(false);
        late.Transform.SetParent(control.Transform);

        control.PlayEffect();

        Assert.Contains("Late plays", calls);
    }

    [Fact]
    public void PlayingAgainRestartsTheClock()
    {
        control.PlayEffect();
        engine.StepSeconds(1);
        Assert.Equal(1, control.time, 0.01);

        control.PlayEffect();
        // A clock that ran on from the first play would read 1.5 here.
        engine.StepSeconds(0.5);
        Assert.Equal(0.5, control.time, 0.01);
    }
}
