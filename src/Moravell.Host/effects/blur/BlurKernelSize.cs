namespace Hazrel;

/// <summary>How wide the blur reaches at each step; each size has its own two passes of the blur material.</summary>
public enum BlurKernelSize
{
    Small = 0,
    Medium = 1,
    Big = 2,
}
