namespace VelmorEngine;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom);
