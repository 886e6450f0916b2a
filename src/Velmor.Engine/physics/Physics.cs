namespace VelmorEngine;

/// <summary>Questions about the colliders of the running scene.</summary>
public static class Physics
{
    // Process-wide; the test fixture empties it.
    internal static readonly List<Collider> Colliders = [];

    /// <summary>
    /// The nearest collider that the ray meets within that distance, on one of the layers of the mask.
    /// </summary>
    public static bool Raycast(
        Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        hit = default;
        var found = false;
        foreach (var collider in Colliders)
        {
            if ((layerMask & (1 << collider.SceneObject.Layer)) != 0
                && collider.Raycast(ray, maxDistance, out var candidate)
                && (!found || candidate.Distance < hit.Distance))
                (hit, found) = (candidate, true);
        }

        return found;
    }
}
