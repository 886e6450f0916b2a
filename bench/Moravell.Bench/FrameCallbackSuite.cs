/*
 * Checks that the cost of one frame callback stays level as components grow from 1,000 to 100,000,
 * by the median of three ratios. Each measurement has an engine of its own, so no components carry
 * over.
 */
namespace Moravell.Bench;

internal sealed class FrameCallbackSuite : Suite
{
    public override IEnumerable<Figure> Measure()
    {
        var ratios = Enumerable.Range(0, 3).Select(_ => SecondsPerCallback(100_000) / SecondsPerCallback(1_000));
        yield return Figure.AtMost(2, "cost per frame callback, 100,000 components over 1,000", Timing.Median(ratios));
    }

    private static double SecondsPerCallback(int components)
    {
        const int Callbacks = 2_000_000;
        using var engine = new HeadlessEngine();
        for (var index = 0; index < components; index++)
            new SceneObject().AddComponent<Counter>();

        // As in a game that has run for a while, the objects have settled in the old generation.
        GC.Collect();
        // Both sizes make two million callbacks, in 20 frames or in 2,000, so the division gives
        // seconds per callback.
        return Timing.MedianSeconds(() => engine.Step(Callbacks / components)) / Callbacks;
    }

    private sealed class Counter : ScriptComponent
    {
        public float Elapsed { get; private set; }

        protected override void OnUpdate() => Elapsed += Time.Delta;
    }
}
