namespace VelmorEngine;

/// <summary>
/// Sound that is written while it plays: frames of a left and a right sample. It holds one second. One thread writes,
/// and it is played once, by one source. When it runs dry, the source waits in silence.
/// </summary>
public sealed class SoundStream(int sampleRate) : ISoundFeed
{
    private readonly Vector2[] ring = new Vector2[sampleRate];
    private long written;
    private long taken;
    private volatile bool isFinished;

    public int SampleRate => ring.Length;

    /// <summary>How many frames <see cref="Write"/> would take now.</summary>
    public int Room => ring.Length - Count;

    /// <summary>How much the mixer has taken, which is a little ahead of what is heard.</summary>
    public double PlayedSeconds => (double)Volatile.Read(ref taken) / SampleRate;

    bool ISoundFeed.HasEnded => isFinished && Count == 0;

    internal int Count => (int)(Volatile.Read(ref written) - Volatile.Read(ref taken));

    /// <summary>Takes as many of the frames as there is room for, without waiting, and returns their number.</summary>
    public int Write(ReadOnlySpan<Vector2> frames)
    {
        var count = Math.Min(frames.Length, Room);
        for (var index = 0; index < count; index++)
            ring[(written + index) % ring.Length] = frames[index];
        Volatile.Write(ref written, written + count);
        return count;
    }

    /// <summary>Says that nothing more will come. What was written still plays.</summary>
    public void Finish() => isFinished = true;

    int ISoundFeed.Read(Span<Vector2> frames)
    {
        var start = (int)(taken % ring.Length);
        var count = Math.Min(Math.Min(frames.Length, Count), ring.Length - start);
        ring.AsSpan(start, count).CopyTo(frames);
        Volatile.Write(ref taken, taken + count);
        return count;
    }
}
