namespace VelmorEngine;

/// <summary>Triangles that rays hit from either side.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The corners, in the object's own space.</summary>
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Three indices into the corners for each triangle.</summary>
    public int[] Triangles { get; set; } = [];

    private protected override bool TryEnter(Vector3 origin, Vector3 direction, out float along)
    {
        along = float.PositiveInfinity;
        for (var i = 0; i + 2 < Triangles.Length; i += 3)
        {
            if (Corners(i) is var (a, b, c) && Cross(origin, direction, a, b, c) is { } t)
                along = MathF.Min(along, t);
        }

        return along < float.PositiveInfinity;
    }

    private (Vector3, Vector3, Vector3)? Corners(int first)
    {
        var (a, b, c) = (Triangles[first], Triangles[first + 1], Triangles[first + 2]);
        bool Inside(int index) => index >= 0 && index < Vertices.Length;
        return Inside(a) && Inside(b) && Inside(c) ? (Vertices[a], Vertices[b], Vertices[c]) : null;
    }

    // Möller and Trumbore: where the ray meets the triangle's plane, in its barycentric coordinates.
    private static float? Cross(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f)
            return null;

        var s = origin - a;
        var u = Vector3.Dot(s, p) / determinant;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(direction, q) / determinant;
        var t = Vector3.Dot(ac, q) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 && t >= 0 ? t : null;
    }
}
