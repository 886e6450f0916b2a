namespace VelmorEngine;

/// <summary>
/// A name that a clip sends to its object's <see cref="IAnimationEventHandler"/>s when it passes the time.
/// </summary>
public readonly record struct AnimationEvent(float Time, string Name);
