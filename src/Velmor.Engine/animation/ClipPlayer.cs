namespace VelmorEngine;

/// <summary>
/// Clips kept under names, each with its own state. It holds its settings only: it plays nothing, an
/// <see cref="Animator"/> does.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly List<ClipState> states = [];

    /// <summary>The clip that is meant to play first.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public int GetClipCount() => states.Count;

    /// <summary>Keeps a clip under a name, in place of one that had that name.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        RemoveClip(name);
        states.Add(new ClipState(name, clip));
    }

    public void RemoveClip(string name) => states.RemoveAll(state => state.Name == name);

    /// <summary>The state of the clip of that name, or null.</summary>
    public ClipState? GetState(string name) => states.Find(state => state.Name == name);
}
