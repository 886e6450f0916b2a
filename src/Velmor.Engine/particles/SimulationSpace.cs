namespace VelmorEngine;

/// <summary>What a system's particles move in.</summary>
public enum SimulationSpace
{
    /// <summary>The system's object: they follow it as it moves.</summary>
    Local,

    /// <summary>The world: they stay where they were emitted as the object moves on.</summary>
    World,
}
