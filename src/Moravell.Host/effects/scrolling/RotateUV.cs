/// <summary>
/// Turns the texture coordinates of its shared material about a centre, as "_Rotation", at a steady rate. The angle
/// follows the game's clock, so every rotator of one material agrees within a frame.
/// </summary>
public sealed class RotateUV : ScriptComponent
{
    private OwnMaterial material;

    /// <summary>Degrees a second.</summary>
    public float mfSpeed { get; set; } = 10;

    /// <summary>The point of texture space that stays still.</summary>
    public Vector2 mRotationCenter { get; set; } = new(0.5f, 0.5f);

    /// <summary>The turn at a moment of game time.</summary>
    public static Matrix4x4 RotationAt(float seconds, float degreesPerSecond, Vector2 centre)
    {
        var angle = seconds * degreesPerSecond * MathF.PI / 180;
        var offset = new Vector3(centre, 0);
        return Matrix4x4.CreateTranslation(-offset) * Matrix4x4.CreateRotationZ(angle)
            * Matrix4x4.CreateTranslation(offset);
    }

    protected override void OnUpdate() => material.SharedOf(this)
        ?.SetMatrix("_Rotation", RotationAt(VelmorEngine.Time.Now, mfSpeed, mRotationCenter));
}
