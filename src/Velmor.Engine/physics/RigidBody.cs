namespace VelmorEngine;

/// <summary>How its object would move under forces. It holds its settings only: there is no simulation.</summary>
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1;

    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }
}
