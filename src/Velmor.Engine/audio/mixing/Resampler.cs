namespace VelmorEngine;

/// <summary>Reads between the frames of a sound, along a cubic curve through the four nearest.</summary>
internal struct Resampler()
{
    /// <summary>How many frames must follow one before it has been passed.</summary>
    public const int Lag = 2;

    private Vector2 before;
    private Vector2 from;
    private Vector2 to;
    private Vector2 after;
    private double offset = Lag + 1;

    public readonly bool NeedsFrame => offset >= 1;

    public void Push(Vector2 frame)
    {
        (before, from, to, after) = (from, to, after, frame);
        offset--;
    }

    /// <summary>The sound at the present place, which then moves on by so many frames.</summary>
    public Vector2 Next(double stride)
    {
        var share = (float)offset;
        offset += stride;
        var cubic = 3 * (from - to) + after - before;
        var square = 2 * before - 5 * from + 4 * to - after;
        return from + 0.5f * share * (to - before + share * (square + share * cubic));
    }
}
