namespace VelmorEngine;

/// <summary>A colour of a <see cref="Gradient"/>, and where it lies on the way from 0 to 1.</summary>
public readonly record struct GradientKey(float Time, Color Color);
