namespace VelmorEngine;

/// <summary>A clip of a <see cref="ClipPlayer"/>, and how it is meant to play.</summary>
public sealed class ClipState(string name, AnimationClip clip)
{
    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    /// <summary>How many seconds of the clip pass in one second of game time.</summary>
    public float Speed { get; set; } = 1;

    public float Weight { get; set; } = 1;

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; set; }
}
