namespace VelmorEngine;

/// <summary>A clip that an animator plays while every one of its conditions holds.</summary>
public sealed record AnimatorState
{
    public string Name { get; init; } = "";

    public AnimationClip? Clip { get; init; }

    /// <summary>Integer parameters and the values that they must have; none for a state that always fits.</summary>
    public AnimationCondition[] When { get; init; } = [];

    internal bool Fits(Dictionary<string, int> parameters) =>
        Array.TrueForAll(When, condition => parameters.GetValueOrDefault(condition.Parameter) == condition.Value);
}
