namespace Moravell.Bench;

/// <summary>
/// Systems of 1,000 and of 50,000 particles that their emission keeps full. One shows at a time while the other is
/// paused and hidden, and the three kinds of frame take turns, so that drift in the machine's speed hits all alike.
/// </summary>
internal sealed class ParticleSuite : Suite
{
    private const int Few = 1_000, Many = 50_000;

    public override IEnumerable<Figure> Measure()
    {
        using var engine = new HeadlessEngine();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.IsOrthographic, camera.HalfHeight) = (true, 10);
        camera.Transform.Position = new Vector3(0, 0, -10);
        var (few, many) = (AddSystem(Few), AddSystem(Many));

        // Long enough for births and deaths to balance.
        engine.StepSeconds(2.5);
        foreach (var system in new[] { few, many })
        {
            if (system.ParticleCount != system.MaxParticles)
                throw new InvalidOperationException(
                    $"A system holds {system.ParticleCount}, not {system.MaxParticles}.");
        }

        ShowOnly(many, few);
        engine.Step();
        yield return Figure.AtMost(1, $"draw calls for a system of {Many:N0} particles", engine.Graphics.Draws.Count);
        yield return Figure.AtMost(
            0, $"bytes that a frame with {Many:N0} particles allocates", Timing.AllocatedBytes(() => engine.Step()));

        double FrameSeconds(ParticleSystem? shown, int frames)
        {
            ShowOnly(shown, shown == few ? many : few, shown == null ? many : null);
            return Timing.Seconds(() => engine.Step(frames)) / frames;
        }

        var ratios = Enumerable.Range(0, 61).Select(_ =>
        {
            var empty = FrameSeconds(null, 40);
            var (withFew, withMany) = (FrameSeconds(few, 40), FrameSeconds(many, 2));
            return (withMany - empty) / Many / ((withFew - empty) / Few);
        });
        yield return Figure.AtMost(1.5, $"time per particle at {Many:N0} against {Few:N0}", Timing.Median(ratios));
    }

    private static void ShowOnly(ParticleSystem? shown, params ParticleSystem?[] hidden)
    {
        foreach (var system in hidden)
        {
            system?.Pause();
            system?.Renderer!.Enabled = false;
        }

        shown?.Renderer!.Enabled = true;
        shown?.Play();
    }

    private static ParticleSystem AddSystem(int count)
    {
        var sceneObject = new SceneObject($"{count} sparks");
        sceneObject.SetActive(false);
        var system = sceneObject.AddComponent<ParticleSystem>();

        // A little more than the lifetime makes room for, so that it is always full.
        (system.MaxParticles, system.StartLifetime, system.EmissionRate) = (count, 2, count * 0.55f);
        (system.StartSpeed, system.Gravity) = (3, -Vector3.UnitY);
        system.Shape = new ParticleShape(ShapeKind.Circle, Radius: 2);
        system.SizeOverLifetime = new Curve(new CurveKey(0, 0.2f), new CurveKey(1, 0.05f));
        system.ColorOverLifetime = new Gradient(new GradientKey(0, Color.White), new GradientKey(1, Color.Clear));
        sceneObject.AddComponent<ParticleRenderer>().Texture = new Texture2D(8, 8);
        sceneObject.SetActive(true);
        return system;
    }
}
