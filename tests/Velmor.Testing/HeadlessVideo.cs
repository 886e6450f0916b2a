using System.Buffers.Binary;
using VelmorEngine.Video;

namespace Velmor.Testing;

/// <summary>
/// A decoder of made-up clips. A clip is a text file that <see cref="Describe"/> wrote; each of its frames is one
/// colour whose red and green count the frame's index, and its sound is a tone. A real MP4 file plays as silent
/// frames for as long as its header says. Any other file is corrupt.
/// </summary>
public sealed class HeadlessVideo : IVideoDecoder
{
    private const string Header = "headless video";

    /// <summary>The files that were opened, and from which frame on.</summary>
    public List<(string File, long FirstFrame)> Opened { get; } = [];

    /// <summary>How many decodings are open.</summary>
    public int OpenCount { get; private set; }

    public static string Describe(
        int frameCount, double frameRate = 30, int width = 4, int height = 2, double tone = 0) =>
        FormattableString.Invariant($"{Header} {frameCount} {frameRate} {width} {height} {tone}");

    /// <summary>The index of the frame that a picture shows.</summary>
    public static long IndexOf(Color32 pixel) => pixel.R + pixel.G * 256;

    public IVideoDecoding Open(string file, long firstFrame, SoundStream sound)
    {
        Opened.Add((file, firstFrame));
        OpenCount++;
        return new Decoding(this, Read(file), firstFrame, sound);
    }

    private static (VideoFormat? Format, double Tone, string? Error) Read(string file)
    {
        if (!File.Exists(file))
            return (null, 0, $"{file} does not exist");

        var bytes = File.ReadAllBytes(file);
        if (Mp4Length(bytes) is { } seconds)
            return (new VideoFormat(4, 2, 30, (long)Math.Round(seconds * 30), HasSound: false), 0, null);

        var words = System.Text.Encoding.UTF8.GetString(bytes).Split(' ');
        if (words is not ["headless", "video", _, _, _, _, _])
            return (null, 0, $"{file} is not a video");

        var numbers = Array.ConvertAll(words[2..], double.Parse);
        var format = new VideoFormat((int)numbers[2], (int)numbers[3], numbers[1], (long)numbers[0], numbers[4] > 0);
        return (format, numbers[4], null);
    }

    // The length is in the movie header: "moov", then "mvhd" with its time scale and its duration.
    private static double? Mp4Length(ReadOnlySpan<byte> file)
    {
        var movie = Box(file, "moov");
        var header = movie.IsEmpty ? default : Box(movie, "mvhd");
        if (header.Length < 32)
            return null;

        var isLong = header[0] == 1;
        var scale = BinaryPrimitives.ReadUInt32BigEndian(header[(isLong ? 20 : 12)..]);
        var duration = isLong
            ? BinaryPrimitives.ReadUInt64BigEndian(header[24..])
            : BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        return scale > 0 ? (double)duration / scale : null;
    }

    private static ReadOnlySpan<byte> Box(ReadOnlySpan<byte> boxes, string type)
    {
        while (boxes.Length >= 8)
        {
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(boxes), boxes.Length);
            if (size < 8)
                break;
            if (System.Text.Encoding.ASCII.GetString(boxes[4..8]) == type)
                return boxes[8..size];
            boxes = boxes[size..];
        }

        return default;
    }

    private sealed class Decoding(
        HeadlessVideo decoder, (VideoFormat? Format, double Tone, string? Error) clip, long next, SoundStream sound)
        : IVideoDecoding
    {
        private readonly Color32[] pixels = new Color32[(clip.Format?.Width ?? 0) * (clip.Format?.Height ?? 0)];
        private readonly long soundLength = (long)((clip.Format?.FrameCount - next) / clip.Format?.FrameRate
            * Mixer.SampleRate ?? 0);

        private long soundWritten;
        private bool isDisposed;

        public VideoFormat? Format => clip.Format;

        public string? Error => clip.Error;

        public bool IsFinished => next >= (clip.Format?.FrameCount ?? 0);

        public bool TryTakeFrame(long latest, out VideoFrame frame)
        {
            WriteSound();
            frame = default;
            if (clip.Format is null || IsFinished || next > latest)
                return false;

            Array.Fill(pixels, new Color32((byte)(next % 256), (byte)(next / 256), 0));
            frame = new VideoFrame(next++, pixels);
            return true;
        }

        public void Dispose()
        {
            if (!isDisposed)
                decoder.OpenCount--;
            isDisposed = true;
        }

        private void WriteSound()
        {
            if (clip.Tone <= 0)
                return;

            var frames = new Vector2[(int)Math.Min(sound.Room, soundLength - soundWritten)];
            for (var index = 0; index < frames.Length; index++)
            {
                var value = SoundKit.ToneLevel * MathF.Sin((float)(2 * Math.PI * clip.Tone * (soundWritten + index)
                    / Mixer.SampleRate));
                frames[index] = new Vector2(value);
            }

            soundWritten += sound.Write(frames);
            if (soundWritten == soundLength)
                sound.Finish();
        }
    }
}
