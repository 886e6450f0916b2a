namespace VelmorEngine;

/// <summary>Goes round and round a clip that was decoded whole.</summary>
internal sealed class MemoryFeed(Vector2[] clip) : ISoundFeed
{
    private int position;

    public int Read(Span<Vector2> frames)
    {
        var count = Math.Min(frames.Length, clip.Length - position);
        clip.AsSpan(position, count).CopyTo(frames);
        position = (position + count) % clip.Length;
        return count;
    }
}
