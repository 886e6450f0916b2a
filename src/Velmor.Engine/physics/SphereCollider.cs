namespace VelmorEngine;

/// <summary>A ball that rays hit; a scale that differs by axis stretches it.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override bool TryEnter(Vector3 origin, Vector3 direction, out float along) =>
        EnterSphere(origin, direction, Radius, out along);
}
