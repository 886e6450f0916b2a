namespace VelmorEngine.Video;

/// <summary>What a file holds, as far as a player needs to know.</summary>
/// <param name="FrameCount">0 when the file does not say.</param>
public sealed record VideoFormat(int Width, int Height, double FrameRate, long FrameCount, bool HasSound)
{
    public double Length => FrameRate > 0 ? FrameCount / FrameRate : 0;
}
