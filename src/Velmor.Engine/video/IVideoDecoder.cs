namespace VelmorEngine.Video;

/// <summary>Turns video files into pictures and sound, away from the main thread.</summary>
public interface IVideoDecoder
{
    /// <summary>Starts decoding a file from one of its frames on, and returns at once.</summary>
    /// <param name="sound">Where the clip's sound goes, as it is decoded; finished when there is no more.</param>
    IVideoDecoding Open(string file, long firstFrame, SoundStream sound);
}
