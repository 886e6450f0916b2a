/*
 * Checks delayed appearance, the transform values handed to a particle material, and the script
 * access to a buff's settings. The engine and the stepping helpers come from the base class
 * EffectScene. Each test builds its own objects, lets some time pass where the component needs it,
 * and reads the result from the objects, the draws or the error log.
 */
namespace Moravell.Tests;

public sealed class StagingTests : EffectScene
{
    [Fact]
    public void ADelayedObjectAndItsTreeAppearAfterTheirTime()
    {
        var staged = new SceneObject("Staged");
        var below = new SceneObject("Below");
        below.Transform.SetParent(staged.Transform);
        staged.AddComponent<Delay>().delayTime = 1;

        // The delay is 1, so the tree is still hidden at 0.75 and must be visible at 1.25.
        StepFor(0.75);
        Assert.False(staged.IsActive || below.IsActive);

        StepFor(0.5);
        Assert.True(staged.IsActive && below.IsActive);
    }

    [Fact]
    public void TheParticleMaterialGetsTheWorldPositionAndScaleAsItIsDrawn()
    {
        var parent = new SceneObject("Holder");
        // The parent's scale of 2 turns the local position (1, 3, 0) into (2, 6, 0) in the world,
        // which tells world values from local ones.
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var system = NewSystem("Smoke", parent.Transform);
        system.Transform.LocalPosition = new Vector3(1, 3, 0);
        system.SceneObject.AddComponent<ParticleTransform>();
        var shared = system.Renderer!.SharedMaterial!;

        system.Play();
        StepFor(1);

        // The values are looked up on a draw that has vertices, so they are the ones in force when
        // the particles were drawn.
        var material = engine.Graphics.Draws.Last(draw => draw.Vertices.Count > 0 && draw.Material.Name == "Smoke")
            .Material;
        Assert.Equal(new Vector4(2, 6, 0, 0), material.GetVector("_Center"));
        Assert.Equal(new Vector4(2, 2, 1, 0), material.GetVector("_Scaling"));
        // The shared material has no centre, so other systems that use it are not given this one's
        // position.
        Assert.False(shared.TryGetVector("_Center", out _));
    }

    [Fact]
    public void WithoutARendererTheObjectIsNamedInOneError()
    {
        var lonely = new SceneObject("Lonely");
        lonely.AddComponent<ParticleTransform>();
        StepFor(2);

        Assert.Equal(["Lonely: ParticleTransform has no ParticleRenderer."], engine.TakeErrors());
    }

    [Fact]
    public void ScriptsReadAndWriteABuffsSettings()
    {
        var buff = new SceneObject("Buff").AddComponent<BuffFx>();
        buff.go_active = new SceneObject("Aura");
        engine.Set("buff", buff);

        engine.Run("""
            assert(buff.AutoDestroy == -1 and buff.DisableEffect == '' and buff.go_active.Name == 'Aura')
            buff.DisableEffect, buff.AutoDestroy, buff.go_not_active = 'Poison', 3, buff.go_active
            """);

        Assert.Equal(("Poison", 3f), (buff.DisableEffect, buff.AutoDestroy));
        // The script assigned one object field to another, and the same instance must come back,
        // not a copy.
        Assert.Same(buff.go_active, buff.go_not_active);
    }
}
