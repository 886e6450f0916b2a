/*
 * Makes tweens and kills them in bulk. A typed factory hands a ValueTweener the getter, the
 * setter, the end value and the function that mixes two values of that type; a rotation given in
 * angles goes to a RotationTweener instead. Counting and killing work on the list kept by the
 * current engine's TweenRunner, so they reach that engine's tweens alone.
 */
using Velmor.Tweening.Core;

namespace Velmor.Tweening;

/// <summary>Starts tweens of any value. The getter is asked once, when the tween's delay is over.</summary>
public static class TweenManager
{
    /// <summary>How many tweens are alive. A sequence counts as one.</summary>
    public static int Count => Alive.Count;

    /// <summary>
    /// The runner filters its list anew on each read, leaving out dead tweens and those inside a
    /// sequence. As the result is a copy, a callback may start a tween while the methods below walk
    /// it; the new tween is not in the copy, so that call does not kill it.
    /// </summary>
    private static List<Tween> Alive => Engine.Current.Service<TweenRunner>().Alive;

    public static Sequence NewSequence() => new();

    /// <summary>Calls back after so much game time, unless the tween is killed first.</summary>
    public static Tween After(float seconds, TweenCallback callback) => new Interval(seconds) { Completed = callback };

    /// <summary>
    /// Tweens stop where they are, since Kill completes them only on request.
    /// </summary>
    public static void KillAll() => Alive.ForEach(static tween => tween.Kill());

    /// <summary>Kills every tween of the target, and every sequence that holds one.</summary>
    public static void KillTweensOf(EngineObject target, bool complete = false) =>
        Alive.FindAll(tween => tween.Concerns(target)).ForEach(tween => tween.Kill(complete));

    /// <summary>
    /// An end that is NaN or infinite throws here. The check sits in a field initialiser, which
    /// runs before the base constructor.
    /// </summary>
    public static Tweener OfFloat(ValueGetter<float> get, ValueSetter<float> set, float end, float duration) =>
        new ValueTweener<float>(get, set, end, duration, Mix.Floats);

    /// <summary>
    /// The amount can pass 1: after one lap and half of the next it is 1.5, and double.Lerp then
    /// carries 1 to 3 on to 4.
    /// </summary>
    public static Tweener OfDouble(ValueGetter<double> get, ValueSetter<double> set, double end, float duration) =>
        new ValueTweener<double>(get, set, end, duration, double.Lerp);

    /// <summary>
    /// At amounts 0 and 1 the tweener skips the mixer, so rounding cannot shift the two ends.
    /// </summary>
    public static Tweener OfInt(ValueGetter<int> get, ValueSetter<int> set, int end, float duration) =>
        new ValueTweener<int>(get, set, end, duration, Mix.Integers);

    public static Tweener OfUInt(ValueGetter<uint> get, ValueSetter<uint> set, uint end, float duration) =>
        new ValueTweener<uint>(get, set, end, duration, Mix.Integers);

    public static Tweener OfLong(ValueGetter<long> get, ValueSetter<long> set, long end, float duration) =>
        new ValueTweener<long>(get, set, end, duration, Mix.Integers);

    public static Tweener OfULong(ValueGetter<ulong> get, ValueSetter<ulong> set, ulong end, float duration) =>
        new ValueTweener<ulong>(get, set, end, duration, Mix.Integers);

    public static Tweener OfText(ValueGetter<string> get, ValueSetter<string> set, string end, float duration) =>
        new ValueTweener<string>(get, set, end, duration, Mix.Texts);

    /// <summary>
    /// The check squares the vector's length, so a component of 1E20 is refused although it is
    /// finite: 1E40 overflows a float.
    /// </summary>
    public static Tweener OfVector2(ValueGetter<Vector2> get, ValueSetter<Vector2> set, Vector2 end, float duration) =>
        new ValueTweener<Vector2>(get, set, end, duration, Mix.Vectors);

    public static Tweener OfVector3(ValueGetter<Vector3> get, ValueSetter<Vector3> set, Vector3 end, float duration) =>
        new ValueTweener<Vector3>(get, set, end, duration, Mix.Vectors);

    public static Tweener OfVector4(ValueGetter<Vector4> get, ValueSetter<Vector4> set, Vector4 end, float duration) =>
        new ValueTweener<Vector4>(get, set, end, duration, Mix.Vectors);

    public static Tweener OfQuaternion(
        ValueGetter<Quaternion> get, ValueSetter<Quaternion> set, Quaternion end, float duration) =>
        new ValueTweener<Quaternion>(get, set, end, duration, Mix.Quaternions);

    public static Tweener OfColor(ValueGetter<Color> get, ValueSetter<Color> set, Color end, float duration) =>
        new ValueTweener<Color>(get, set, end, duration, Mix.Colors);

    public static Tweener OfRect(ValueGetter<Rect> get, ValueSetter<Rect> set, Rect end, float duration) =>
        new ValueTweener<Rect>(get, set, end, duration, Mix.Rects);

    public static Tweener OfPadding(ValueGetter<Padding> get, ValueSetter<Padding> set, Padding end, float duration) =>
        new ValueTweener<Padding>(get, set, end, duration, Mix.Paddings);

    /// <summary>Tweens a rotation to angles in degrees.</summary>
    public static Tweener OfRotation(
        ValueGetter<Quaternion> get,
        ValueSetter<Quaternion> set,
        Vector3 angles,
        float duration,
        RotateMode mode = RotateMode.Shortest) => new RotationTweener(get, set, angles, duration, mode);
}
