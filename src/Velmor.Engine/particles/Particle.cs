namespace VelmorEngine;

/// <summary>One live particle. Its motion is worked out from its start, so it does not hang on the frames.</summary>
internal struct Particle
{
    public Vector3 Origin;
    public Vector3 Velocity;
    public double BornAt;
    public float Lifetime;
    public float Size;
    public Color Color;

    /// <param name="drift">The velocity that is added over its lifetime.</param>
    public readonly Vector3 PositionAt(float age, Vector3 drift, Vector3 gravity) =>
        Origin + (Velocity + drift) * age + gravity * (age * age / 2);
}
