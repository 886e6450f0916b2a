namespace VelmorEngine.UI;

/// <summary>How a sprite is spread along one axis: an end, a stretched middle and another end.</summary>
internal readonly record struct Slices(Vector4 Cuts, Vector4 UvCuts)
{
    public const int Count = 3;

    public static Slices Of(Sprite sprite, Padding border, Rect area, Axis axis)
    {
        var ends = axis == Axis.Horizontal ? new Vector2(border.Left, border.Right) : new(border.Bottom, border.Top);
        var endsInUnits = ends / sprite.PixelsPerUnit;

        // Where there is no room for both ends, they shrink rather than overlap.
        if (endsInUnits.X + endsInUnits.Y is > 0 and var both && both > area.Size.Along(axis))
            endsInUnits *= area.Size.Along(axis) / both;
        return new Slices(Cut(area, axis, endsInUnits), Cut(sprite.Uv, axis, ends / sprite.Texture.Size.Along(axis)));
    }

    /// <summary>A whole texture with no ends.</summary>
    public static Slices Whole(Rect area, Axis axis) => new(Cut(area, axis, default), new Vector4(0, 0, 1, 1));

    public float UvAt(float position) => UvAt(position < Cuts.Y ? 0 : position < Cuts.Z ? 1 : 2, position);

    /// <summary>What lies of one slice between two limits. It is empty unless it ends after it starts.</summary>
    public (float Start, float End, float UvStart, float UvEnd) Crop(int slice, float min, float max)
    {
        var (start, end) = (Math.Max(Cuts[slice], min), Math.Min(Cuts[slice + 1], max));
        return (start, end, UvAt(slice, start), UvAt(slice, end));
    }

    private static Vector4 Cut(Rect rect, Axis axis, Vector2 ends)
    {
        var (min, max) = (rect.Min.Along(axis), rect.Max.Along(axis));
        return new Vector4(min, min + ends.X, max - ends.Y, max);
    }

    private float UvAt(int slice, float position) => Cuts[slice + 1] - Cuts[slice] is > 0 and var length
        ? float.Lerp(UvCuts[slice], UvCuts[slice + 1], (position - Cuts[slice]) / length)
        : UvCuts[slice];
}
