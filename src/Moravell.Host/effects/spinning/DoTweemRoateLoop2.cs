/// <summary>Turns its object about its own y axis by a fixed angle every frame.</summary>
public sealed class DoTweemRoateLoop2 : ScriptComponent
{
    /// <summary>Degrees a frame, so the speed follows the frame rate.</summary>
    public float spd { get; set; } = 10;

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, spd * MathF.PI / 180);
}
