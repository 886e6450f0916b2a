namespace VelmorEngine;

/// <summary>
/// Numbers drawn from a particle's seed and its place on the timeline alone. A system therefore looks the same
/// however its time was stepped, and a jump far ahead can skip the particles that would be gone by then.
/// </summary>
internal struct ParticleRandom(int seed, int source, long number, int index = 0)
{
    private uint state = Mix(Mix(Mix(Mix((uint)seed) ^ (uint)source) ^ (uint)number ^ (uint)(number >> 32))
        ^ (uint)index);

    /// <summary>A number from 0 up to but not including 1.</summary>
    public float Next()
    {
        state += 0x9E3779B9;
        return (Mix(state) >> 8) * (1f / (1 << 24));
    }

    public float NextAngle() => Next() * MathF.Tau;

    private static uint Mix(uint value)
    {
        value ^= value >> 16;
        value *= 0x7FEB352D;
        value ^= value >> 15;
        value *= 0x846CA68B;
        return value ^ (value >> 16);
    }
}
