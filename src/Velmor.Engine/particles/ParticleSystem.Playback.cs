namespace VelmorEngine;

// Each call reaches the systems below this one too, unless it is told to act on this one alone.
public sealed partial class ParticleSystem
{
    private bool isPlaying;
    private bool isPaused;

    /// <summary>Starts a new cycle after the start delay; a paused system goes on where it was.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in SystemsFrom(withChildren))
            system.PlayAlone();
    }

    /// <summary>Holds the system and its particles still until it is played.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var system in SystemsFrom(withChildren))
            system.isPaused = true;
    }

    /// <summary>Ends emission. The live particles live out their lifetime, unless they are cleared too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in SystemsFrom(withChildren))
        {
            (system.isPlaying, system.isPaused) = (false, false);
            if (clear)
                system.ClearAlone();
        }
    }

    /// <summary>Removes the live particles, and goes on emitting if it is playing.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in SystemsFrom(withChildren))
            system.ClearAlone();
    }

    /// <summary>
    /// Moves the system on by that many seconds of its own time at once, just as frames would, and pauses it there.
    /// With <paramref name="restart"/> it first starts afresh, so that it shows that moment after a play.
    /// </summary>
    public void Simulate(float time, bool withChildren = true, bool restart = true)
    {
        foreach (var system in SystemsFrom(withChildren))
        {
            if (restart)
            {
                system.ClearAlone();
                (system.isPlaying, system.timeline) = (true, -system.StartDelay);
            }

            system.isPaused = false;
            system.Advance(time);
            system.isPaused = true;
        }
    }

    /// <summary>True while it is playing or still has particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        foreach (var system in SystemsFrom(withChildren))
        {
            if (system.isPlaying || system.count > 0)
                return true;
        }

        return false;
    }

    private ParticleSystem[] SystemsFrom(bool withChildren) =>
        withChildren ? SceneObject.GetComponentsInTree<ParticleSystem>(includeInactive: true) : [this];

    private void PlayAlone()
    {
        if (!isPlaying)
            (isPlaying, timeline) = (true, -StartDelay);
        isPaused = false;
    }
}
