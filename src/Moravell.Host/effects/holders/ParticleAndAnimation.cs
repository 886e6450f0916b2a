/// <summary>Pairs an animation with the particle controllers that go with it, for scenes to keep together.</summary>
public sealed class ParticleAndAnimation : ScriptComponent
{
    public int animationIndex { get; set; }

    public ParticleEffectPlayCtrl? particleCtrl { get; set; }

    public ParticleEffectPlayCtrl? instancedParticleCtrl { get; set; }

    public float timeAdd { get; set; }
}
