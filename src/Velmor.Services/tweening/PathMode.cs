namespace Velmor.Tweening;

/// <summary>How an object on a path turns when it is told to face a point.</summary>
public enum PathMode
{
    /// <summary>Its z axis points there.</summary>
    Full3D,

    /// <summary>It stays in the plane of the screen, and its x axis points there.</summary>
    Flat,
}
