/// <summary>Moves its object away from its rest position as the device tilts, a layer of a parallax picture.</summary>
public sealed class TextureGyro : ScriptComponent
{
    public Gyroscope? gyro { get; set; }

    /// <summary>How far a full tilt sideways moves the object, in local units.</summary>
    public float xSpeed { get; set; } = 200;

    public float ySpeed { get; set; } = 100;

    /// <summary>The present offset from the rest position.</summary>
    public Vector3 directionV3 { get; set; }

    /// <summary>The rest position: where the object was when it was created.</summary>
    public Vector3 OldPos { get; set; }

    protected override void OnCreate()
    {
        gyro = Input.Gyroscope;
        gyro.Enabled = true;
        OldPos = Transform.LocalPosition;
        directionV3 = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        var gravity = gyro!.Gravity;
        directionV3 = directionV3 with { X = gravity.X * xSpeed, Y = gravity.Y * ySpeed };
        Transform.LocalPosition = OldPos + directionV3;
    }
}
