namespace VelmorEngine;

/// <summary>An upright capsule that rays hit: a cylinder along the y axis with a half ball at each end.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From the top of one end to the bottom of the other; never less than the diameter.</summary>
    public float Height { get; set; } = 2;

    private protected override bool TryEnter(Vector3 origin, Vector3 direction, out float along)
    {
        var reach = MathF.Max(Height / 2 - Radius, 0);
        var (top, bottom) = (new Vector3(0, reach, 0), new Vector3(0, -reach, 0));
        along = float.PositiveInfinity;
        if (EnterSphere(origin - top, direction, Radius, out var t))
            along = t;
        if (EnterSphere(origin - bottom, direction, Radius, out t))
            along = MathF.Min(along, t);
        if (EnterSide(origin, direction, reach, out t))
            along = MathF.Min(along, t);
        return along < float.PositiveInfinity;
    }

    // The cylinder between the centres of the two ends, entered from outside.
    private bool EnterSide(Vector3 origin, Vector3 direction, float reach, out float along)
    {
        along = 0;
        var flat = new Vector2(direction.X, direction.Z);
        var start = new Vector2(origin.X, origin.Z);
        var (a, b, c) = (flat.LengthSquared(), Vector2.Dot(start, flat), start.LengthSquared() - Radius * Radius);
        var disc = b * b - a * c;
        if (a == 0 || disc < 0)
            return false;

        along = MathF.Max((-b - MathF.Sqrt(disc)) / a, 0);
        return (-b + MathF.Sqrt(disc)) / a >= 0 && MathF.Abs(origin.Y + direction.Y * along) <= reach;
    }
}
