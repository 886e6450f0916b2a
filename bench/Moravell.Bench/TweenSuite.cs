/*
 * Measures what a frame allocates while 10,000 endless tweens run, a quarter of them each moves,
 * rotations, paths and sequences. They are created before the timing begins, and its warm-up steps
 * the engine first, so setting them up is not counted.
 */
using Velmor.Tweening;

namespace Moravell.Bench;

internal sealed class TweenSuite : Suite
{
    public override IEnumerable<Figure> Measure()
    {
        using var engine = new HeadlessEngine();
        // The static lambda captures nothing, so one delegate serves all the tweens.
        for (var index = 0; index < 10_000; index++)
            Start(new SceneObject("mover").Transform, index % 4).Forever(LoopType.Yoyo).WhenLooped(static () => { });

        yield return Figure.AtMost(0, "bytes a frame with 10,000 tweens", Timing.AllocatedBytes(() => engine.Step()));
    }

    private static Tween Start(Transform transform, int kind) => kind switch
    {
        0 => transform.TweenLocalPosition(Vector3.One, 1),
        1 => transform.TweenLocalRotation(new Vector3(0, 0, 90), 1),
        2 => transform.TweenPath([Vector3.Zero, Vector3.UnitY, Vector3.One], 1),
        _ => TweenManager.NewSequence().Then(transform.TweenScaleX(2, 0.5f)).Then(transform.TweenLocalY(2, 0.5f)),
    };
}
