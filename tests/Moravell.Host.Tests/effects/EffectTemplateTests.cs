/*
 * Loads effects from template text through the resources, copies them into the scene and steps the
 * engine to see them work. One test follows a whole effect through its reveal and its drawn
 * particles; the other sends short component fragments the same way and expects no errors. Both
 * register the text under a path ending in .template.json and load it without that ending.
 */
namespace Moravell.Tests;

public sealed class EffectTemplateTests : EffectScene
{
    /// <summary>
    /// Sparks does not start by itself, so its particles show that the control on the root played
    /// it. With a life of 10 s, none dies within the test.
    /// </summary>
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
        // The reveal runs in reverse, so B is due at 0.5 s and A only at 0.75 s.
        Assert.Equal([false, true], [.. letters.Children.ToArray().Select(child => child.SceneObject.IsActive)]);

        StepFor(0.5);
        // A particle is drawn with four vertices, so 1 s at 4 particles a second gives 16 of them.
        Assert.Equal(4, engine.Graphics.Draws.Sum(draw => draw.Vertices.Count) / 4);
        Assert.Equal([true, true], [.. letters.Children.ToArray().Select(child => child.SceneObject.IsActive)]);
    }

    [Theory]
    [InlineData("\"DoTweemCurve\": { \"Time\": 1, \"CurveTo\": [1, 2, 0], \"Count_Max\": 2 }")]
    [InlineData("\"DoTweemPosition2\": { \"PosTo\": [1, 0, 0], \"ee\": \"QuadIn\", \"Loop\": true }")]
    [InlineData("\"DoTweemSacle2\": { \"ScaleTo\": [2, 2, 2], \"ee\": \"Linear\" }, \"DoTweemRoateLoop2\": {}")]
    [InlineData("\"LoopRotateTool\": { \"Type\": \"Yoyo\", \"Mode\": \"Unwrapped\", \"Angel\": 45 }")]
    [InlineData("\"y_shake\": { \"directionStrength\": [1, 0, 0], \"curve\": [[0, 0], [1, 1]] }")]
    [InlineData("\"Image\": {}, \"AnimeADT\": { \"playMode\": \"ONCE\", \"fps\": 12 }, \"LoopScale1\": {}")]
    [InlineData("\"BuffFx\": { \"AutoDestroy\": 2 }, \"ShakePsObj\": { \"shake_dir\": 1 }")]
    [InlineData("\"ParticleAndAnimation\": { \"animationIndex\": 2 }, \"Qelt.TweenArgs\": { \"Ease\": \"QuadOut\" }")]
    public void EveryEffectComponentLoadsFromATemplate(string components)
    {
        engine.AddResources(("fx/Part.template.json", $"{{ {components} }}"));

        Template.Copy(Resources.Load<SceneObject>("fx/Part")!);
        // Errors are read after a second of frames, so those raised while running count as well as
        // those from loading.
        StepFor(1);

        Assert.Empty(engine.TakeErrors());
    }
}
