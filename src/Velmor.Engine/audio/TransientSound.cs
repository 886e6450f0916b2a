namespace VelmorEngine;

/// <summary>Destroys its object when the object's sound has ended.</summary>
internal sealed class TransientSound : Behaviour
{
    protected override void OnUpdate()
    {
        if (GetComponent<SoundSource>() is not { IsPlaying: true })
            SceneObject.Destroy();
    }
}
