namespace VelmorEngine;

/// <summary>One value of one object below the animator, along the clip's time.</summary>
public sealed record AnimationTrack
{
    /// <summary>The object's path from the animator's object; empty for that object itself.</summary>
    public string Path { get; init; } = "";

    public AnimatedValue Value { get; init; }

    public Curve Curve { get; init; } = new();
}
