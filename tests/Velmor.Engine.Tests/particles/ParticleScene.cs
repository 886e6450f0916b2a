namespace VelmorEngine.Tests;

/// <summary>A camera that sees 200 units up and down from the origin, and systems that wait to be played.</summary>
public abstract class ParticleScene : HeadlessEngine
{
    /// <summary>A frame time that adds up to whole seconds exactly.</summary>
    protected const double Frame = 0.25;

    protected ParticleScene()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.IsOrthographic, camera.HalfHeight) = (true, 200);
        camera.Transform.Position = new Vector3(0, 0, -50);
    }

    /// <summary>A system of long-lived particles that stay where they are born, with its renderer.</summary>
    protected static ParticleSystem NewSystem(string name = "Sparks")
    {
        var sceneObject = new SceneObject(name);
        sceneObject.SetActive(false);
        var system = sceneObject.AddComponent<ParticleSystem>();
        (system.PlayWhenEnabled, system.StartLifetime, system.StartSpeed) = (false, 100, 0);
        sceneObject.AddComponent<ParticleRenderer>().SharedMaterial = new Material(Shader.Default) { Name = name };
        sceneObject.SetActive(true);
        return system;
    }

    protected void StepFor(double seconds) => Step((int)Math.Round(seconds / Frame), Frame);

    /// <summary>The particles of the system's draw call in the last frame, in the order they were drawn.</summary>
    protected DrawnParticle[] Drawn(ParticleSystem system) =>
        [.. Graphics.Draws.Where(draw => draw.Material.Name == system.SceneObject.Name)
            .SelectMany(DrawnParticle.AllOf)];
}
