using VelmorEngine.Video;

namespace Moravell.Desktop;

/// <summary>Decodes video through Debian's ffmpeg, run as child processes.</summary>
internal sealed class FfmpegDecoder : IVideoDecoder
{
    public IVideoDecoding Open(string file, long firstFrame, SoundStream sound) =>
        new FfmpegDecoding(file, firstFrame, sound);
}
