namespace VelmorEngine;

/// <summary>A shape that rays hit, turned, scaled and moved with its object.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>The shape's centre in its object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Where the ray first enters the shape, if it does within that distance of its origin.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return false;

        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!TryEnter(origin, direction, out var along))
            return false;

        var point = ray.Origin + ray.Direction * along;
        var distance = Vector3.Distance(ray.Origin, point);
        if (distance > maxDistance)
            return false;

        hit = new RaycastHit(point, distance, this);
        return true;
    }

    /// <summary>
    /// Where a ray in the shape's own space, its centre at the origin, first enters it: 0 when it starts inside.
    /// Along is in units of the direction, which the change of space keeps the same for both spaces.
    /// </summary>
    private protected abstract bool TryEnter(Vector3 origin, Vector3 direction, out float along);

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable() => Physics.Colliders.Remove(this);

    /// <summary>The slab method, for a box of these half edges.</summary>
    private protected static bool EnterBox(Vector3 origin, Vector3 direction, Vector3 half, out float along)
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

    /// <summary>A sphere of that radius around a point.</summary>
    private protected static bool EnterSphere(Vector3 origin, Vector3 direction, float radius, out float along)
    {
        along = 0;
        var (a, b, c) = (direction.LengthSquared(), Vector3.Dot(origin, direction), origin.LengthSquared());
        if (c <= radius * radius)
            return true;

        var disc = b * b - a * (c - radius * radius);
        if (a == 0 || disc < 0)
            return false;

        along = (-b - MathF.Sqrt(disc)) / a;
        return along >= 0;
    }
}
