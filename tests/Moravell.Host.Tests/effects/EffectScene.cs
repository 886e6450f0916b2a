namespace Moravell.Tests;

/// <summary>A camera over the origin, and particle systems that wait for their effect to play them.</summary>
public abstract class EffectScene : IDisposable
{
    /// <summary>A frame time that adds up to whole seconds exactly.</summary>
    protected const double Frame = 0.25;

    protected readonly ScriptedEngine engine = new();

    protected EffectScene()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.IsOrthographic, camera.HalfHeight) = (true, 200);
        camera.Transform.Position = new Vector3(0, 0, -50);
    }

    public virtual void Dispose() => engine.Dispose();

    /// <summary>A system of particles that stay where they are born, ten a second, with its renderer.</summary>
    protected static ParticleSystem NewSystem(string name, Transform? parent = null, float lifetime = 100)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetParent(parent, keepWorldPose: false);
        sceneObject.SetActive(false);
        var system = sceneObject.AddComponent<ParticleSystem>();
        (system.PlayWhenEnabled, system.StartLifetime, system.StartSpeed) = (false, lifetime, 0);
        sceneObject.AddComponent<ParticleRenderer>().SharedMaterial = new Material(Shader.Default) { Name = name };
        sceneObject.SetActive(true);
        return system;
    }

    protected void StepFor(double seconds) => engine.Step((int)Math.Round(seconds / Frame), Frame);

    /// <summary>How many particles of the system reached the screen in the last frame.</summary>
    protected int Drawn(ParticleSystem system) => engine.Graphics.Draws
        .Where(draw => draw.Material.Name == system.SceneObject.Name)
        .Sum(draw => draw.Vertices.Count / 4);
}
