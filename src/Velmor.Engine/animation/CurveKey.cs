namespace VelmorEngine;

/// <summary>A point of a <see cref="Curve"/>, and the slopes at which the curve reaches and leaves it.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);
