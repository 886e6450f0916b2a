namespace VelmorEngine.Video;

/// <summary>One pass through a file. The main thread takes its frames; disposing it ends the work behind it.</summary>
public interface IVideoDecoding : IDisposable
{
    /// <summary>Null until the file has been read far enough to know it.</summary>
    VideoFormat? Format { get; }

    /// <summary>Why the file cannot be played, once that is known. No frame comes after it.</summary>
    string? Error { get; }

    /// <summary>True once the last frame has been taken.</summary>
    bool IsFinished { get; }

    /// <summary>
    /// Takes the next frame, if it is decoded and its index is at most <paramref name="latest"/>. The frame's pixels
    /// are good until the next frame is taken.
    /// </summary>
    bool TryTakeFrame(long latest, out VideoFrame frame);
}
