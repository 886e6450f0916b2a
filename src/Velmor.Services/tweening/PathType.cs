namespace Velmor.Tweening;

/// <summary>The line that a path draws through its points.</summary>
public enum PathType
{
    Straight,
    CatmullRom,
}
