namespace VelmorEngine;

// The timeline counts from the start of the first cycle, and is below 0 during the start delay. The clock counts
// for the particles, so that a new play does not change the age of those that are still alive.
public sealed partial class ParticleSystem
{
    // A cycle shorter than this would make a burst a flood.
    private const float ShortestCycle = 0.05f;

    private Particle[] particles = [];
    private int count;
    private double timeline;
    private double clock;

    internal ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    internal int Capacity => particles.Length;

    /// <summary>The particles' clock, which their birth times are on.</summary>
    internal double Clock => clock;

    private void Advance(double seconds)
    {
        if (isPaused || (!isPlaying && count == 0))
            return;

        var (from, to) = (timeline, timeline + seconds);
        (timeline, clock) = (to, clock + seconds);

        // First, so that a full system has room for this step's births.
        RemoveExpired();
        if (isPlaying)
        {
            EnsureCapacity();
            EmitBetween(from, to, clock - to);
            isPlaying = Looping || to < Duration;
        }
    }

    /// <param name="clockOffset">What takes a time on the timeline to the clock.</param>
    private void EmitBetween(double from, double to, double clockOffset)
    {
        var (start, end) = (Math.Max(from, 0), Looping ? to : Math.Min(to, Duration));

        // Whatever is born before this is gone by the end of the step, so far jumps stay cheap.
        var earliest = Math.Max(start, to - StartLifetime);
        if (earliest >= end)
            return;

        var emitter = new Emitter(this);
        var rate = (double)EmissionRate;
        if (rate > 0)
        {
            for (var number = (long)Math.Ceiling(earliest * rate); number < end * rate; number++)
                Emit(emitter, number / rate + clockOffset, new ParticleRandom(RandomSeed, 0, number));
        }

        var cycle = Math.Max(Duration, ShortestCycle);
        for (var cycleNumber = (long)Math.Floor(earliest / cycle); cycleNumber * cycle < end; cycleNumber++)
        {
            for (var burst = 0; burst < Bursts.Length; burst++)
            {
                var (time, size) = Bursts[burst];
                var at = cycleNumber * cycle + time;
                if (time >= cycle || at < earliest || at >= end)
                    continue;

                for (var index = 0; index < size; index++)
                    Emit(emitter, at + clockOffset, new ParticleRandom(RandomSeed, burst + 1, cycleNumber, index));
            }
        }
    }

    private void Emit(in Emitter emitter, double bornAt, ParticleRandom random)
    {
        if (count == particles.Length)
            return;

        var (point, direction) = Shape.Sample(ref random);
        var velocity = direction * StartSpeed;
        if (emitter.IsInWorld)
        {
            point = Vector3.Transform(point, emitter.LocalToWorld);
            velocity = Vector3.Transform(velocity, emitter.Turn);
        }

        particles[count++] = new Particle
        {
            Origin = point,
            Velocity = velocity,
            BornAt = bornAt,
            Lifetime = StartLifetime,
            Size = StartSize,
            Color = StartColor,
        };
    }

    // In order, so that the younger still cover the older.
    private void RemoveExpired()
    {
        var kept = 0;
        for (var index = 0; index < count; index++)
        {
            ref readonly var particle = ref particles[index];
            if (clock - particle.BornAt >= particle.Lifetime)
                continue;

            if (kept != index)
                particles[kept] = particle;
            kept++;
        }

        count = kept;
    }

    private void ClearAlone()
    {
        count = 0;
        clock = 0;
    }

    private void EnsureCapacity()
    {
        var capacity = Math.Max(MaxParticles, 0);
        if (particles.Length == capacity)
            return;

        Array.Resize(ref particles, capacity);
        count = Math.Min(count, capacity);
    }

    /// <summary>Where the system's object stands while it emits.</summary>
    private readonly struct Emitter(ParticleSystem system)
    {
        public bool IsInWorld { get; } = system.SimulationSpace == SimulationSpace.World;

        public Matrix4x4 LocalToWorld { get; } = system.Transform.LocalToWorld;

        public Quaternion Turn { get; } = system.Transform.Rotation;
    }
}
