namespace VelmorEngine;

/// <summary>An object's pose and its place in the tree. X points right, y up and z away from the viewer.</summary>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool isStale = true;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value.LengthSquared() > 0 ? Quaternion.Normalize(value) : Quaternion.Identity);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>The local rotation in degrees; see <see cref="Rotations"/>.</summary>
    [Derived]
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    [NotSaved]
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    [NotSaved]
    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    [NotSaved]
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales up the tree. It ignores the skew that a turned child can have.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (isStale)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = LocalPosition;
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                isStale = false;
            }

            return localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this transform's space. An axis that is scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Unscale(Vector3.Transform(offset, Quaternion.Inverse(LocalRotation)), LocalScale);
    }

    /// <summary>Turns the object about its own axes, by degrees.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Rotations.FromEuler(eulerAngles);

    /// <summary>Turns the object's z axis towards a world point, keeping it upright.</summary>
    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.LookAlong(worldPoint - Position, Vector3.UnitY);

    public override void DestroyNow()
    {
        if (!IsDying)
            throw new InvalidOperationException($"A transform goes only with its object: destroy \"{Name}\" itself.");
    }

    /// <summary>Forgets the world pose of this transform and of all below it.</summary>
    private protected void Invalidate()
    {
        // Below a stale transform everything is stale already.
        if (isStale)
            return;

        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    private protected void Change(ref Vector2 part, Vector2 value) =>
        Change(ref part, value, IsFinite(value.X, value.Y));

    private protected void Change(ref Vector3 part, Vector3 value) =>
        Change(ref part, value, IsFinite(value.X, value.Y, value.Z));

    private protected void Change(ref Quaternion part, Quaternion value) =>
        Change(ref part, value, IsFinite(value.X, value.Y, value.Z, value.W));

    private protected static bool IsFinite(params ReadOnlySpan<float> parts)
    {
        foreach (var part in parts)
        {
            if (!float.IsFinite(part))
                return false;
        }
        return true;
    }

    // A pose that is no number would spread to every child and every draw, so it is refused where it comes in.
    private void Change<T>(ref T part, T value, bool isFinite)
    {
        part = isFinite ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{value} is not finite.");
        Invalidate();
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);
}
