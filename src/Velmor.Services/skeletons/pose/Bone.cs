namespace Velmor.Skeletons;

/// <summary>A bone of one skeleton: its pose on its parent, and where that puts it in the skeleton's space.</summary>
public sealed class Bone(BoneData data, Bone? parent)
{
    private Matrix3x2 world = Matrix3x2.Identity;

    public BoneData Data => data;

    public Bone? Parent => parent;

    public float X { get; set; } = data.X;

    public float Y { get; set; } = data.Y;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; } = data.Rotation;

    public float ScaleX { get; set; } = data.ScaleX;

    public float ScaleY { get; set; } = data.ScaleY;

    /// <summary>The bone's origin in the skeleton's space, as of the last world update.</summary>
    public float WorldX => world.M31;

    public float WorldY => world.M32;

    /// <summary>The direction of the bone's x axis in the skeleton's space, in degrees.</summary>
    public float WorldRotation => float.RadiansToDegrees(MathF.Atan2(world.M12, world.M11));

    public float WorldScaleX => new Vector2(world.M11, world.M12).Length();

    public float WorldScaleY => new Vector2(world.M21, world.M22).Length();

    /// <summary>From the bone's space to the skeleton's, as of the last world update.</summary>
    internal Matrix3x2 World => world;

    public void SetToSetupPose() =>
        (X, Y, Rotation, ScaleX, ScaleY) = (data.X, data.Y, data.Rotation, data.ScaleX, data.ScaleY);

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, world);

    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(world, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    public override string ToString() => data.Name;

    /// <summary>
    /// Places the bone on its parent, which must have been placed already, or on the skeleton's root.
    /// </summary>
    internal void UpdateWorldTransform(in Matrix3x2 root)
    {
        var local = Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
            * Matrix3x2.CreateTranslation(X, Y);
        world = local * (parent?.world ?? root);
    }
}
