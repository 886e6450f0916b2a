namespace VelmorEngine.Video;

/// <summary>One run of a player through its file, from a frame on: the decoding, its sound and its clock.</summary>
internal sealed class VideoPass : IDisposable
{
    // A decoder this far behind the clock is waited for, rather than skipped over.
    private const double LongestLag = 0.25;

    private readonly IVideoDecoding decoding;
    private readonly SoundStream sound = new(Mixer.SampleRate);
    private Voice? voice;
    private double clock;

    public VideoPass(IVideoDecoder decoder, string file, long firstFrame)
    {
        FirstFrame = firstFrame;
        decoding = decoder.Open(file, firstFrame, sound);
    }

    public long FirstFrame { get; }

    /// <summary>The index of the frame on show, or -1 before the first.</summary>
    public long ShownFrame { get; private set; } = -1;

    public bool HasStarted => ShownFrame >= 0;

    public VideoFormat? Format => decoding.Format;

    public string? Error => decoding.Error;

    /// <summary>The time in the clip.</summary>
    public double Seconds => FrameRate > 0 ? FirstFrame / FrameRate + clock : 0;

    /// <summary>True once the last frame has been on show for its time.</summary>
    public bool HasEnded => HasStarted && decoding.IsFinished && clock >= (ShownFrame + 1 - FirstFrame) / FrameRate;

    private double FrameRate => decoding.Format?.FrameRate ?? 0;

    /// <summary>Shows the first frame once it is decoded, and starts the sound with it.</summary>
    public bool TryStart(Texture2D picture)
    {
        if (!Show(FirstFrame, picture))
            return false;

        if (decoding.Format is { HasSound: true })
            Mixer.Current.Add(voice = new Voice(sound, sound.SampleRate));
        return true;
    }

    /// <summary>Moves the clock on, and shows the frame that is due.</summary>
    /// <returns>Whether a new frame shows, and whether the clock had to wait for the decoder.</returns>
    public (bool Shown, bool Resynced) Advance(double seconds, Texture2D picture)
    {
        clock += seconds;
        var due = FirstFrame + (long)Math.Floor(clock * FrameRate + 1e-6);
        var isShown = false;
        while (Show(due, picture))
            isShown = true;

        var isLagging = !decoding.IsFinished && due - ShownFrame > LongestLag * FrameRate;
        if (isLagging)
            clock = (ShownFrame + 1 - FirstFrame) / FrameRate;
        return (isShown, isLagging);
    }

    /// <param name="speed">0 holds the sound where it is.</param>
    public void Steer(float volume, float speed) => voice?.Steer(volume, speed, isLooping: false);

    public void Dispose()
    {
        voice?.Stop();
        decoding.Dispose();
    }

    private bool Show(long latest, Texture2D picture)
    {
        if (!decoding.TryTakeFrame(latest, out var frame))
            return false;

        if (frame.Pixels.Length == picture.Width * picture.Height)
            frame.Pixels.Span.CopyTo(picture.EditPixels());
        ShownFrame = frame.Index;
        return true;
    }
}
