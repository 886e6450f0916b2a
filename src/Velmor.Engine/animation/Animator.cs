namespace VelmorEngine;

/// <summary>
/// Plays the state that its integer parameters choose, on its object and those below. A running animator advances by
/// the game time of each frame; a state that is entered starts from its beginning.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<string, int> parameters = [];
    private AnimatorState? state;

    public AnimationStates? States { get; set; }

    /// <summary>How many seconds of the clips pass in one second of game time.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The name of the state being played; null before the first advance.</summary>
    public string? StateName => state?.Name;

    /// <summary>Seconds since the state was entered.</summary>
    public float StateTime { get; private set; }

    public void SetInteger(string name, int value) => parameters[name] = value;

    public int GetInteger(string name) => parameters.GetValueOrDefault(name);

    /// <summary>
    /// Moves the clip on by so many seconds, or into the state that the parameters now choose, and shows its pose.
    /// Works when the animator is switched off too.
    /// </summary>
    public void Advance(float seconds)
    {
        if (States is null)
            return;

        var chosen = States.Choose(parameters);
        var from = StateTime;
        if (chosen != state)
            (state, StateTime, from) = (chosen, 0, float.NegativeInfinity);
        else
            StateTime += Math.Max(seconds * Speed, 0);

        if (state.Clip is { } clip)
        {
            Pose(clip, clip.Wrap(StateTime));
            SendEvents(clip, from, StateTime);
        }
    }

    // Switched off or hidden, the animator starts its state afresh when it runs again.
    protected override void OnDisable()
    {
        state = null;
        Engine.Current.Service<AnimatorRunner>().Running.Remove(this);
    }

    protected override void OnEnable() => Engine.Current.Service<AnimatorRunner>().Running.Add(this);
}
