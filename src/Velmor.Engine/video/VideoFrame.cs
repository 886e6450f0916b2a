namespace VelmorEngine.Video;

/// <summary>A decoded picture: opaque pixels, in rows from the bottom up, and its index in the file.</summary>
public readonly record struct VideoFrame(long Index, ReadOnlyMemory<Color32> Pixels);
