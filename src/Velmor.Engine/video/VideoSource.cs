namespace VelmorEngine.Video;

/// <summary>Whether a player plays its clip or the file at its address.</summary>
public enum VideoSource
{
    VideoClip,
    Url,
}
