namespace Moravell.Tests;

public sealed class EffectTemplateTests : EffectScene
{
    private const string Burst = """
        {
          "ParticleEffectPlayCtrl": { "PlayWhenEnabled": true },
          "/Sparks": {
            "ParticleSystem": { "PlayWhenEnabled": false, "StartLifetime": 10, "StartSpeed": 0, "EmissionRate": 4 },
            "ParticleRenderer": {}
          },
          "/Letters": {
            "ChildActiveEffect": { "delayStart": 0.5, "delayInterval": 0.25, "reverse": true },
            "/A": { "Active": false },
            "/B": { "Active": false }
          }
        }
        """;

    [Fact]
    public void AnEffectFromATemplatePlaysItsParticlesAndItsRevealWhenItAppears()
    {
        engine.AddResources(("fx/Burst.template.json", Burst));
        var effect = Template.Copy(Resources.Load<SceneObject>("fx/Burst")!);

        var letters = effect.Transform.Find("Letters")!;
        StepFor(0.5);
        Assert.Equal([false, true], [.. letters.Children.ToArray().Select(child => child.SceneObject.IsActive)]);

        StepFor(0.5);
        Assert.Equal(4, engine.Graphics.Draws.Sum(draw => draw.Vertices.Count) / 4);
        Assert.Equal([true, true], [.. letters.Children.ToArray().Select(child => child.SceneObject.IsActive)]);
    }
}
