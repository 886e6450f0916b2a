/// <summary>
/// A value that climbs and falls by a fixed step each frame between two bounds. The frame that reaches the top turns
/// down at once, so the top is never shown, while the bottom is.
/// </summary>
internal static class PingPong
{
    public const int Rising = 0;
    public const int Falling = 1;

    public static void Step(ref float value, ref int direction, float step, float max, float min)
    {
        if (direction == Rising)
        {
            value += step;
            if (value >= max)
                (direction, value) = (Falling, max);
        }

        if (direction == Falling)
        {
            value -= step;
            if (value <= min)
                (direction, value) = (Rising, min);
        }
    }
}
