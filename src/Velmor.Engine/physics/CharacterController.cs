namespace VelmorEngine;

/// <summary>
/// The shape and limits of a walking character. It holds its settings only: nothing moves it, and rays pass through.
/// </summary>
public sealed class CharacterController : Behaviour
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2;

    /// <summary>The steepest slope, in degrees, that the character may walk up.</summary>
    public float SlopeLimit { get; set; } = 45;

    /// <summary>The highest step that the character may climb.</summary>
    public float StepOffset { get; set; } = 0.3f;
}
