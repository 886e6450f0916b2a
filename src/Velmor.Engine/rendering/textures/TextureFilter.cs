namespace VelmorEngine;

public enum TextureFilter
{
    /// <summary>Blends the four nearest pixels.</summary>
    Smooth,

    /// <summary>Takes the nearest pixel.</summary>
    Sharp,

    /// <summary>Smooth, with smaller copies for pictures that are shown at less than half their size.</summary>
    Mipmapped,
}
