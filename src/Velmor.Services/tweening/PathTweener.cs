namespace Velmor.Tweening;

/// <summary>Moves a transform through points at an even speed. With one point it starts where it is.</summary>
internal sealed class PathTweener(Transform transform, Vector3[] points, float duration) : Tweener(duration)
{
    private PathCurve curve = null!;

    public required bool IsLocal { get; init; }

    public required PathType Type { get; init; }

    public required PathMode Mode { get; init; }

    public required int Subdivisions { get; init; }

    /// <summary>The world point that the object keeps facing.</summary>
    public Vector3? Focus { get; set; }

    private protected override void ReadStart()
    {
        var here = IsLocal ? transform.LocalPosition : transform.Position;
        curve = new PathCurve(points.Length > 1 ? points : [here, points.FirstOrDefault(here)], Type, Subdivisions);
    }

    private protected override void Write(double amount)
    {
        if (IsLocal)
            transform.LocalPosition = curve.PointAt(amount);
        else
            transform.Position = curve.PointAt(amount);

        if (Focus is { } focus)
            Face(focus - transform.Position);
    }

    private void Face(Vector3 direction)
    {
        // On the point itself there is no direction, so the object stays as it arrived.
        if (direction.LengthSquared() < 1e-10f)
            return;

        transform.Rotation = Mode == PathMode.Flat
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X))
            : Rotations.LookAlong(direction, Vector3.UnitY);
    }
}
