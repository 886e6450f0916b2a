/// <summary>Turns its object about its own z axis by a fixed angle every frame.</summary>
public sealed class DoTweemRoateLoop : ScriptComponent
{
    /// <summary>Degrees a frame, so the speed follows the frame rate.</summary>
    public float spd { get; set; } = 10;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0, 0, spd));
}
