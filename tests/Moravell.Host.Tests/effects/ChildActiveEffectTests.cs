/*
 * Plays a ChildActiveEffect over three hidden children and reads back, as ones and zeros in child
 * order, which of them are active. The constructor sets a start delay of 0.5 s and an interval of
 * 1 s, so the children are due at 0.5, 1.5 and 2.5 s. Each test plays the effect and then moves
 * time on by stepping the engine in quarter seconds.
 */
namespace Moravell.Tests;

public sealed class ChildActiveEffectTests : IDisposable
{
    private const double Frame = 0.25;

    private readonly ScriptedEngine engine = new();
    private readonly ChildActiveEffect effect;
    private readonly SceneObject[] children;

    public ChildActiveEffectTests()
    {
        var parent = new SceneObject("Reveal");
        children = [.. Enumerable.Range(0, 3).Select(index => new SceneObject($"Child{index}"))];
        foreach (var child in children)
        {
            child.Transform.SetParent(parent.Transform);
            child.SetActive(false);
        }

        effect = parent.AddComponent<ChildActiveEffect>();
        (effect.delayStart, effect.delayInterval) = (0.5f, 1);
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(false, 0.5, "100")]
    [InlineData(false, 1.5, "110")]
    [InlineData(false, 2.5, "111")]
    [InlineData(true, 0.25, "000")]
    [InlineData(true, 0.5, "001")]
    [InlineData(true, 1.5, "011")]
    [InlineData(true, 2.5, "111")]
    public void TheChildrenAppearOneAfterAnotherAfterTheStartDelay(bool reverse, double seconds, string shown)
    {
        effect.reverse = reverse;
        effect.Play();
        // The seconds divide exactly by the frame, so the cast drops nothing: 1.5 s is 6 frames.
        engine.Step((int)(seconds / Frame), Frame);

        Assert.Equal(shown, Shown());
    }

    [Fact]
    public void StoppingHidesEveryChildAndEndsTheSequence()
    {
        effect.Play();
        engine.Step(6, Frame);
        effect.Stop();
        // These 2 s carry the clock from 1.5 s to 3.5 s, past the 2.5 s at which the third child
        // was due.
        engine.Step(8, Frame);

        Assert.Equal("000", Shown());
    }

    [Fact]
    public void ASecondPlayRunsBesideTheFirst()
    {
        effect.Play();
        engine.Step(4, Frame);
        // Hidden by hand so that the second run can be told from the first: at 1.5 s it brings
        // this child back, while the first run reaches the second child.
        children[0].SetActive(false);
        effect.Play();
        engine.Step(2, Frame);

        Assert.Equal("110", Shown());
    }

    private string Shown() => string.Concat(children.Select(child => child.IsActive ? '1' : '0'));
}
