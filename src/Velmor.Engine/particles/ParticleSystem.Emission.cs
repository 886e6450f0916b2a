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

    private bool IsFull => count == particles.Length;

    /// <summary>The particles' clock, which their birth times are on.</summary>
    internal double Clock => clock;

    private void Advance(double seconds)
    {
        if (isPaused || (!isPlaying && count == 0) || !(seconds > 0))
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

        var emitter = new Emitter(this, clockOffset);
        EmitAtRate(emitter, earliest, end);
        EmitBursts(emitter, earliest, end);
    }

    // Each loop ends once the system is full, so that no setting, however large, can hold up a frame.
    private void EmitAtRate(in Emitter emitter, double from, double to)
    {
        var rate = (double)EmissionRate;
        if (!(rate > 0))
            return;

        for (var number = (long)Math.Ceiling(from * rate); number < to * rate && !IsFull; number++)
            Emit(emitter, number / rate, new ParticleRandom(RandomSeed, 0, number));
    }

    private void EmitBursts(in Emitter emitter, double from, double to)
    {
        var cycle = Math.Max(Duration, ShortestCycle);
        if (!HasBurstWithin(cycle))
            return;

        for (var cycleNumber = (long)Math.Floor(from / cycle); cycleNumber * cycle < to && !IsFull; cycleNumber++)
        {
            for (var burst = 0; burst < Bursts.Length; burst++)
            {
                var (time, size) = Bursts[burst];
                var at = cycleNumber * cycle + time;
                if (time < 0 || time >= cycle || at < from || at >= to)
                    continue;

                for (var index = 0; index < size && !IsFull; index++)
                    Emit(emitter, at, new ParticleRandom(RandomSeed, burst + 1, cycleNumber, index));
            }
        }
    }

    private bool HasBurstWithin(double cycle)
    {
        foreach (var (time, size) in Bursts)
        {
            if (size > 0 && time >= 0 && time < cycle)
                return true;
        }

        return false;
    }

    /// <param name="bornAt">The time on the timeline.</param>
    private void Emit(in Emitter emitter, double bornAt, ParticleRandom random)
    {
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
            BornAt = bornAt + emitter.ClockOffset,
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
    /// <param name="clockOffset">What takes a time on the timeline to the clock.</param>
    private readonly struct Emitter(ParticleSystem system, double clockOffset)
    {
        public double ClockOffset { get; } = clockOffset;

        public bool IsInWorld { get; } = system.SimulationSpace == SimulationSpace.World;

        public Matrix4x4 LocalToWorld { get; } = system.Transform.LocalToWorld;

        public Quaternion Turn { get; } = system.Transform.Rotation;
    }
}
