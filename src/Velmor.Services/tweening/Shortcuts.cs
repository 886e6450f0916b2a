/*
 * Builds tweens of a transform's position, rotation and scale, in world or local space. Most go
 * through TweenManager with a closure that reads the property and one that writes it, while the
 * path tweens create a PathTweener directly. Each sets the transform as the tween's target, so its
 * destruction ends the tween.
 */
namespace Velmor.Tweening;

/// <summary>Tweens of what a scene holds. Each ends with the object that it changes.</summary>
public static class Shortcuts
{
    private const int UsualSubdivisions = 10;

    /// <summary>
    /// Writes all three coordinates in each step, so it overrides a single-axis tween that runs on
    /// the same transform at the same time.
    /// </summary>
    public static Tween TweenPosition(this Transform target, Vector3 end, float duration) => TweenManager
        .OfVector3(() => target.Position, value => target.Position = value, end, duration).WithTarget(target);

    public static Tween TweenLocalPosition(this Transform target, Vector3 end, float duration) => TweenManager
        .OfVector3(() => target.LocalPosition, value => target.LocalPosition = value, end, duration).WithTarget(target);

    public static Tween TweenLocalX(this Transform target, float end, float duration) =>
        target.TweenPositionAxis(0, end, duration);

    public static Tween TweenLocalY(this Transform target, float end, float duration) =>
        target.TweenPositionAxis(1, end, duration);

    public static Tween TweenLocalZ(this Transform target, float end, float duration) =>
        target.TweenPositionAxis(2, end, duration);

    public static Tween TweenScale(this Transform target, Vector3 end, float duration) => TweenManager
        .OfVector3(() => target.LocalScale, value => target.LocalScale = value, end, duration).WithTarget(target);

    public static Tween TweenScaleX(this Transform target, float end, float duration) =>
        target.TweenScaleAxis(0, end, duration);

    public static Tween TweenScaleY(this Transform target, float end, float duration) =>
        target.TweenScaleAxis(1, end, duration);

    public static Tween TweenScaleZ(this Transform target, float end, float duration) =>
        target.TweenScaleAxis(2, end, duration);

    /// <summary>
    /// With Shortest, going from 0 to 270 degrees about one axis turns 90 degrees backwards.
    /// Unwrapped or Relative is needed for more than half a turn.
    /// </summary>
    public static Tween TweenRotation(
        this Transform target, Vector3 angles, float duration, RotateMode mode = RotateMode.Shortest) => TweenManager
        .OfRotation(() => target.Rotation, value => target.Rotation = value, angles, duration, mode)
        .WithTarget(target);

    public static Tween TweenLocalRotation(
        this Transform target, Vector3 angles, float duration, RotateMode mode = RotateMode.Shortest) => TweenManager
        .OfRotation(() => target.LocalRotation, value => target.LocalRotation = value, angles, duration, mode)
        .WithTarget(target);

    /// <summary>
    /// The points are copied, so changing the caller's array later does not bend the path. A single
    /// point makes a line from wherever the transform is once the delay is over. More subdivisions
    /// measure the curve more finely and so even out the speed, at the cost of a longer table;
    /// PathCurve keeps the count within 1 to 1000.
    /// </summary>
    public static Tween TweenPath(
        this Transform target,
        Vector3[] points,
        float duration,
        PathType type = PathType.CatmullRom,
        PathMode mode = PathMode.Full3D,
        int subdivisions = UsualSubdivisions) => new PathTweener(target, [.. points], duration)
        { Target = target, IsLocal = false, Type = type, Mode = mode, Subdivisions = subdivisions };

    /// <summary>
    /// Points are read in the parent's space, and a single-point path starts from LocalPosition.
    /// </summary>
    public static Tween TweenLocalPath(
        this Transform target,
        Vector3[] points,
        float duration,
        PathType type = PathType.CatmullRom,
        PathMode mode = PathMode.Full3D,
        int subdivisions = UsualSubdivisions) => new PathTweener(target, [.. points], duration)
        { Target = target, IsLocal = true, Type = type, Mode = mode, Subdivisions = subdivisions };

    /// <summary>
    /// Axis 0, 1 or 2 picks X, Y or Z. Each write takes the present vector and replaces one
    /// element, so tweens of different axes can run together without undoing each other.
    /// </summary>
    private static Tween TweenPositionAxis(this Transform target, int axis, float end, float duration) => TweenManager
        .OfFloat(
            () => target.LocalPosition[axis],
            value => target.LocalPosition = target.LocalPosition.WithElement(axis, value),
            end,
            duration)
        .WithTarget(target);

    /// <summary>
    /// Works on the one element as TweenPositionAxis does, so X can stretch while Y shrinks.
    /// </summary>
    private static Tween TweenScaleAxis(this Transform target, int axis, float end, float duration) => TweenManager
        .OfFloat(
            () => target.LocalScale[axis],
            value => target.LocalScale = target.LocalScale.WithElement(axis, value),
            end,
            duration)
        .WithTarget(target);
}
