/*
 * Turns a video file into numbered pictures and a stream of sound, starting from a chosen frame.
 * The constructor starts the picture thread, which probes the file, publishes the format and
 * starts the sound thread if there is sound. Pixel arrays circulate: the picture thread takes one
 * from free, fills it and queues it in ready, and TryTakeFrame gives it back one frame later.
 * Failures on either thread end in Guard, which stores them for Error, and Dispose stops both
 * through the token and by ending the children.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using VelmorEngine.Video;

namespace Moravell.Desktop;

/// <summary>
/// Reads a file through two ffmpeg children, one for the pictures and one for the sound, each on a thread of its own.
/// Decoded frames wait in a few buffers until the main thread takes them, and ffmpeg waits while they are full.
/// </summary>
internal sealed class FfmpegDecoding : IVideoDecoding
{
    private const int BufferCount = 4;

    private readonly string file;
    private readonly long firstFrame;
    private readonly SoundStream sound;
    private readonly CancellationTokenSource ending = new();
    private readonly ConcurrentQueue<VideoFrame> ready = [];
    private readonly BlockingCollection<Color32[]> free = [];
    private readonly ConcurrentBag<FfmpegChild> children = [];
    /// <summary>
    /// The array behind the frame that was taken last. Its pixels stay valid only until the next
    /// successful TryTakeFrame, which puts the array back into use.
    /// </summary>
    private Color32[]? lent;
    private volatile VideoFormat? format;
    private volatile string? error;
    private volatile bool isDecoded;

    public FfmpegDecoding(string file, long firstFrame, SoundStream sound)
    {
        (this.file, this.firstFrame, this.sound) = (Path.GetFullPath(file), firstFrame, sound);
        Background.Run("Video pictures", () => Guard(ReadPictures));
    }

    public VideoFormat? Format => format;

    public string? Error => error;

    /// <summary>
    /// At a normal end isDecoded is set after the last picture is queued, so reading it first means
    /// that an empty queue really is the end.
    /// </summary>
    public bool IsFinished => isDecoded && ready.IsEmpty;

    /// <summary>
    /// Takes the oldest waiting frame if its index is no later than latest. With 10, 11 and 13
    /// waiting and latest at 12, two calls give 10 and 11, and the third returns false and leaves
    /// 13 queued.
    /// </summary>
    public bool TryTakeFrame(long latest, out VideoFrame frame)
    {
        if (!ready.TryPeek(out frame) || frame.Index > latest || !ready.TryDequeue(out frame))
            return false;

        if (lent is not null)
            free.Add(lent);
        lent = MemoryMarshal.TryGetArray(frame.Pixels, out var pixels) ? pixels.Array : null;
        return true;
    }

    public void Dispose()
    {
        // Cancelling comes first, so that the failures caused by ending the children are
        // recognised by Guard as wanted.
        ending.Cancel();
        foreach (var child in children)
            child.Dispose();
    }

    private void ReadPictures()
    {
        if (!File.Exists(file))
            throw new InvalidDataException("the file does not exist");

        var known = FfmpegProbe.Read(file);
        for (var count = 0; count < BufferCount; count++)
            free.Add(new Color32[known.Width * known.Height]);
        format = known;
        if (known.HasSound)
            Background.Run("Video sound", () => Guard(() => ReadSound(known)));
        else
            sound.Finish();

        // A constant frame rate makes a frame's index divided by the rate its time in the file.
        // The flip puts the bottom row first.
        using var child = Start(known, "-map", "0:v:0", "-fps_mode", "cfr", "-r", Number(known.FrameRate),
            "-vf", "vflip", "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1");
        var index = firstFrame;
        // Take blocks while all buffers are in use, which leaves ffmpeg waiting on a full pipe. A
        // picture cut short by the end of the stream is dropped.
        while (free.Take(ending.Token) is var pixels && ReadFully(child.Output, MemoryMarshal.AsBytes(pixels.AsSpan())))
            ready.Enqueue(new VideoFrame(index++, pixels));

        // A failure counts only if not one picture came out. A file that is damaged further on
        // plays up to that point and then finishes normally.
        var failure = child.WaitForFailure();
        if (failure is not null && index == firstFrame)
            throw new InvalidDataException(failure);
        isDecoded = true;
    }

    private void ReadSound(VideoFormat known)
    {
        using var child = Start(
            known, "-map", "0:a:0", "-f", "f32le", "-ac", "2", "-ar", $"{Mixer.SampleRate}", "pipe:1");
        var block = new Vector2[Mixer.SampleRate / 50];
        int count;
        // Eight bytes are one stereo frame of two 32-bit floats. Fewer than that means the stream
        // has ended.
        while ((count = child.Output.ReadAtLeast(MemoryMarshal.AsBytes(block.AsSpan()), 8, false) / 8) > 0)
        {
            for (var written = 0; written < count; written += sound.Write(block.AsSpan(written, count - written)))
            {
                // The stream may take only part of a block, so the rest is offered again, after a
                // pause of 5 ms if it is full.
                if (sound.Room == 0)
                    Task.Delay(5, ending.Token).Wait(ending.Token);
            }
        }

        sound.Finish();
    }

    private FfmpegChild Start(VideoFormat known, params string[] output)
    {
        // Frame 90 at 30 frames a second starts at 3 seconds. Both children seek to this same
        // time, which keeps sound and pictures together.
        var start = Number(firstFrame / known.FrameRate);
        var child = new FfmpegChild("ffmpeg", ["-nostdin", "-v", "error", "-ss", start, "-i", file, .. output]);
        // Added before the token is checked: Dispose cancels first and then walks this list, so at
        // least one side sees the other. Ending a child twice does no harm.
        children.Add(child);

        // A child that starts as the decoding is disposed would be missed by it.
        if (ending.IsCancellationRequested)
            child.Dispose();
        ending.Token.ThrowIfCancellationRequested();
        return child;
    }

    private static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static bool ReadFully(Stream stream, Span<byte> buffer) =>
        stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;

    // After an end that we asked for, a broken pipe is no fault. Any other failure is the player's to report.
    private void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (!ending.IsCancellationRequested)
        {
            // Set before isDecoded, so whoever sees the decoding finished through this failure can
            // also read why.
            error = failure.Message;
            isDecoded = true;
        }
        catch (Exception) when (ending.IsCancellationRequested)
        {
        }
    }
}
