namespace VelmorEngine;

/// <summary>
/// A component on a camera's object that changes the camera's picture. While one runs, the camera draws into a
/// texture of the pool, and the effects, in the order of their components, each write the picture for the next.
/// </summary>
public interface IImageEffect
{
    /// <summary>False while the effect would not look at its source, so that the camera need not draw one.</summary>
    bool ReadsSource => true;

    /// <summary>Writes the picture to show into <paramref name="destination"/> (null for the screen).</summary>
    /// <remarks>A destination that is left unwritten keeps whatever it held.</remarks>
    void RenderImage(RenderTexture source, RenderTexture? destination);
}
