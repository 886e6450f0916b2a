namespace VelmorEngine;

/// <summary>Where a tree of scene objects lives.</summary>
internal enum Residence
{
    /// <summary>In the current scene, and gone with it.</summary>
    Scene,

    /// <summary>In the game, whatever the scene.</summary>
    Kept,

    /// <summary>In no scene, where nothing runs: a template, or a tree that is still being built.</summary>
    Outside,
}
