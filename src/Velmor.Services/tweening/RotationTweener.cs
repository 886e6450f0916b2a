/*
 * Reads the rotation once in ReadStart and works out each later one from that start, not from the
 * previous frame, so rounding errors do not build up and seeking backwards works. The mode decides
 * whether Euler angles or quaternions are blended.
 */
using Velmor.Tweening.Core;

namespace Velmor.Tweening;

/// <summary>A tween of a rotation whose end is given in degrees, so that it can be over half a turn away.</summary>
public sealed class RotationTweener : Tweener
{
    private readonly ValueGetter<Quaternion> get;
    private readonly ValueSetter<Quaternion> set;
    private readonly Vector3 angles;
    private readonly RotateMode mode;
    private Quaternion start;
    private Vector3 startAngles;

    internal RotationTweener(
        ValueGetter<Quaternion> get, ValueSetter<Quaternion> set, Vector3 angles, float duration, RotateMode mode)
        : base(duration) => (this.get, this.set, this.angles, this.mode) = (get, set, angles, mode);

    private protected override void ReadStart()
    {
        start = get();
        startAngles = Rotations.ToEuler(start);
    }

    /// <summary>
    /// Unwrapped from 10 to 730 degrees makes two full turns. Relative multiplies on the right,
    /// which turns about the object's own axes.
    /// </summary>
    private protected override void Write(double amount) => set(mode switch
    {
        RotateMode.Unwrapped => Rotations.FromEuler(Vector3.Lerp(startAngles, angles, (float)amount)),
        RotateMode.Relative => start * Rotations.FromEuler(angles * (float)amount),
        _ => Mix.Quaternions(start, Rotations.FromEuler(angles), amount),
    });
}
