namespace VelmorEngine;

/// <summary>An integer parameter of an animator that must have that value.</summary>
public readonly record struct AnimationCondition(string Parameter, int Value);
