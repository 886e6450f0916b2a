namespace VelmorEngine;

/// <summary>The order in which a renderer draws its particles, each covering those before.</summary>
public enum ParticleSortMode
{
    /// <summary>As they were emitted, so the younger cover the older.</summary>
    None,

    /// <summary>The farther from the camera first.</summary>
    Distance,

    /// <summary>The youngest first, so the oldest cover them.</summary>
    OldestInFront,

    /// <summary>The oldest first.</summary>
    YoungestInFront,
}
