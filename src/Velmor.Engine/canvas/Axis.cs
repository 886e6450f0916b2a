/*
 * Turns an axis into a vector's element index, so Horizontal must stay 0 and Vertical 1.
 */
namespace VelmorEngine;

public enum Axis
{
    Horizontal,
    Vertical,
}

internal static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);
}
