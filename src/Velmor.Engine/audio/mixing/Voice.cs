namespace VelmorEngine;

/// <summary>One playing of a sound. The main thread steers it; the mixer's thread does the rest.</summary>
/// <param name="clip">Null for a stream, which has no known length.</param>
internal sealed class Voice(ISoundFeed feed, int sampleRate, SoundClip? clip = null)
{
    private readonly Vector2[] block = new Vector2[128];
    private readonly long length = clip?.FrameCount ?? long.MaxValue;

    private volatile float volume;
    private volatile float pitch;
    private volatile bool isLooping;
    private volatile bool isStopped;
    private volatile bool hasEnded;

    private Resampler resampler = new();
    private Ramp? gain;
    private double stride;
    private long position;
    private int blockLength;
    private int blockIndex;
    private int framesPastEnd;

    public bool IsLooping => isLooping;

    /// <summary>True as soon as it is stopped, although it then takes a few milliseconds to die away.</summary>
    public bool IsOver => hasEnded || isStopped || clip is { IsDestroyed: true };

    public bool HasEnded => hasEnded;

    /// <param name="pitch">At 0 the voice keeps its place in silence.</param>
    public void Steer(float volume, float pitch, bool isLooping) =>
        (this.volume, this.pitch, this.isLooping) = (volume, pitch, isLooping);

    public void Stop() => isStopped = true;

    public void AddTo(Span<Vector2> mix, bool isPaused)
    {
        var (speed, isOver) = (pitch, IsOver);
        var isHalting = isOver || isPaused || speed == 0;
        if (!isHalting)
            stride = (double)speed * sampleRate / Mixer.SampleRate;

        // A sound starts at its full volume, so that it keeps its attack.
        var target = isHalting ? 0 : volume;
        var ramp = gain ?? new Ramp(target);
        ramp.HeadFor(target);

        var count = 0;
        while (count < mix.Length && !(isHalting && ramp.IsSilent) && FeedResampler())
            mix[count++] += resampler.Next(stride) * ramp.Next();

        gain = ramp;
        hasEnded = framesPastEnd > Resampler.Lag || (isOver && count < mix.Length);
    }

    /// <summary>False when the sound has ended, or its next frames have not come yet.</summary>
    private bool FeedResampler()
    {
        while (resampler.NeedsFrame)
        {
            if (blockIndex == blockLength && !ReadBlock())
                return false;
            resampler.Push(block[blockIndex++]);
        }

        return true;
    }

    private bool ReadBlock()
    {
        if (position == length && isLooping)
            (position, framesPastEnd) = (0, 0);

        blockIndex = 0;
        blockLength = position == length || feed.HasEnded ? PadWithSilence() : ReadFeed();
        return blockLength > 0;
    }

    private int ReadFeed()
    {
        var count = feed.Read(block.AsSpan(0, (int)Math.Min(block.Length, length - position)));
        position += count;
        return count;
    }

    /// <summary>Pushes the sound's last frames out of the resampler.</summary>
    private int PadWithSilence()
    {
        block[0] = Vector2.Zero;
        return ++framesPastEnd <= Resampler.Lag ? 1 : 0;
    }
}
