namespace VelmorEngine;

/// <summary>A rectangle in its object's x-y plane that rays hit.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>The rectangle's edges in its object's own space.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override bool TryEnter(Vector3 origin, Vector3 direction, out float along) =>
        EnterBox(origin, direction, new Vector3(Size / 2, 0), out along);
}
