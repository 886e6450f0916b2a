namespace VelmorEngine;

/// <summary>What a camera does with the picture that is already in its target.</summary>
public enum ClearMode
{
    /// <summary>Covers it with the background colour.</summary>
    Color,

    /// <summary>Draws over it.</summary>
    Nothing,
}
