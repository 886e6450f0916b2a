namespace VelmorEngine;

/// <summary>A box that rays hit, turned, scaled and moved with its object.</summary>
public sealed class BoxCollider : Behaviour
{
    /// <summary>The box's centre in its object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's edges in its object's own space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Where the ray first enters the box, if it does within that distance of its origin.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return false;

        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!TryEnter(origin, direction, Size / 2, out var along))
            return false;

        var point = ray.Origin + ray.Direction * along;
        var distance = Vector3.Distance(ray.Origin, point);
        if (distance > maxDistance)
            return false;

        hit = new RaycastHit(point, distance, this);
        return true;
    }

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable() => Physics.Colliders.Remove(this);

    // The slab method. Along is in units of the direction, which scaling keeps the same for both spaces.
    private static bool TryEnter(Vector3 origin, Vector3 direction, Vector3 half, out float along)
    {
        var (near, far) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3 && near <= far; axis++)
        {
            var (start, step, extent) = (origin[axis], direction[axis], half[axis]);
            if (step == 0)
            {
                far = MathF.Abs(start) > extent ? float.NegativeInfinity : far;
                continue;
            }

            var (a, b) = ((-extent - start) / step, (extent - start) / step);
            (near, far) = (MathF.Max(near, MathF.Min(a, b)), MathF.Min(far, MathF.Max(a, b)));
        }

        along = near;
        return near <= far;
    }
}
