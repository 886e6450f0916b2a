namespace VelmorEngine;

/// <summary>A box that rays hit.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The box's edges in its object's own space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override bool TryEnter(Vector3 origin, Vector3 direction, out float along) =>
        EnterBox(origin, direction, Size / 2, out along);
}
