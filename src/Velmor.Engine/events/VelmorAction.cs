namespace VelmorEngine.Events;

/// <summary>A listener of the engine's events.</summary>
public delegate void VelmorAction();

/// <inheritdoc cref="VelmorAction"/>
public delegate void VelmorAction<in T>(T argument);

/// <inheritdoc cref="VelmorAction"/>
public delegate void VelmorAction<in T1, in T2>(T1 first, T2 second);
