/// <summary>Gives its particles' material the world position and scale, as "_Center" and "_Scaling".</summary>
public sealed class ParticleTransform : ScriptComponent
{
    private UnsetReference missing;

    // After the late callbacks nothing moves the object before the cameras draw it.
    protected override void OnLateUpdate()
    {
        var renderer = GetComponent<ParticleRenderer>();
        if (!missing.Check(renderer, this, "ParticleRenderer"))
            return;
        var material = renderer!.Material;
        var (position, scale) = (Transform.Position, Transform.WorldScale);
        material.SetVector("_Center", new Vector4(position, 0));
        material.SetVector("_Scaling", new Vector4(scale, 0));
    }
}
