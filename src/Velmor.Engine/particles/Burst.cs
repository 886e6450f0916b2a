namespace VelmorEngine;

/// <summary>Particles that a system emits all at once, at a time of each of its cycles.</summary>
public readonly record struct Burst(float Time, int Count);
