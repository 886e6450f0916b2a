namespace VelmorEngine;

/// <summary>
/// Emits particles over its cycles and moves them until their lifetime ends. A <see cref="ParticleRenderer"/> on the
/// same object draws them. Its store of particles is made once for <see cref="MaxParticles"/>, so a frame allocates
/// nothing.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    /// <summary>Seconds of one cycle, over which it emits.</summary>
    public float Duration { get; set; } = 5;

    /// <summary>Starts a new cycle when one ends, until it is stopped.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds between a play and the start of the first cycle.</summary>
    public float StartDelay { get; set; }

    /// <summary>Seconds that each particle lives.</summary>
    public float StartLifetime { get; set; } = 5;

    /// <summary>Units a second at which particles leave the <see cref="Shape"/>.</summary>
    public float StartSpeed { get; set; } = 5;

    /// <summary>The width and height of a particle, in units.</summary>
    public float StartSize { get; set; } = 1;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particles a second, spread evenly over the cycle.</summary>
    public float EmissionRate { get; set; } = 10;

    public Burst[] Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = new();

    /// <summary>Units a second that each particle moves by besides its start, in its simulation space.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    /// <summary>What <see cref="StartSize"/> is multiplied by, over the part of its life that has passed.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>What <see cref="StartColor"/> is multiplied by, over the part of its life that has passed.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>The acceleration of each particle, in units a second squared, in its simulation space.</summary>
    public Vector3 Gravity { get; set; }

    public SimulationSpace SimulationSpace { get; set; }

    /// <summary>The most particles alive at once. The system does not emit while it has that many.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>How fast the system's time runs against game time. Below 0 it counts as 0.</summary>
    public float PlaybackSpeed { get; set; } = 1;

    /// <summary>Plays the system, by itself, each time it is enabled.</summary>
    public bool PlayWhenEnabled { get; set; } = true;

    /// <summary>Decides every random start, so that two systems with the same settings and seed look alike.</summary>
    public int RandomSeed { get; set; }

    /// <summary>The renderer on the same object, if there is one.</summary>
    public ParticleRenderer? Renderer => SceneObject.GetComponent<ParticleRenderer>();

    public int ParticleCount => count;

    /// <summary>True from a play until it is stopped or its last cycle ends, unless it is paused.</summary>
    public bool IsPlaying => isPlaying && !isPaused;

    public bool IsPaused => isPaused;

    /// <summary>True while it is playing past its start delay.</summary>
    public bool IsEmitting => IsPlaying && timeline >= 0;

    protected override void OnEnable()
    {
        if (PlayWhenEnabled)
            Play(withChildren: false);
    }

    // Enabled again, it starts afresh.
    protected override void OnDisable() => Stop(withChildren: false, clear: true);

    // After tweens and animation, so that particles leave from where the object is drawn.
    protected override void OnLateUpdate() => Advance(VelmorEngine.Time.Delta * Math.Max(PlaybackSpeed, 0));
}
