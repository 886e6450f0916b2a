/// <summary>Turns its object toward the main camera each frame, wholly or only about the vertical axis.</summary>
public sealed class LookAtMainCamera : ScriptComponent
{
    // Below this the direction is too short to turn by, and would give no rotation at all.
    private const float ShortestDirection = 1e-6f;

    private UnsetReference missing;

    /// <summary>True turns the object about the vertical axis only, so that an upright one stays upright.</summary>
    public bool LookMode { get; set; }

    protected override void OnUpdate()
    {
        var camera = Camera.Main;
        if (!missing.Check(camera, this, "main camera to look at"))
            return;

        var toCamera = camera!.Transform.Position - Transform.Position;
        if (!LookMode)
        {
            if (toCamera.LengthSquared() > ShortestDirection)
                Transform.LookAt(camera.Transform.Position);
            return;
        }

        var across = Vector3.Cross(Transform.Up, Vector3.Cross(Vector3.UnitY, toCamera));
        if (across.LengthSquared() > ShortestDirection)
            Transform.LocalRotation = Rotations.LookAlong(-across, Vector3.UnitY);
    }
}
