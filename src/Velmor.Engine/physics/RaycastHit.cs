namespace VelmorEngine;

/// <summary>Where a ray met a collider, and how far from the ray's origin.</summary>
public readonly record struct RaycastHit(Vector3 Point, float Distance, Collider Collider);
