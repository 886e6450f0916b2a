/*
 * Builds tweens from a pair of closures, one that reads a widget's property and one that writes it
 * back, which TweenManager turns into a tween of the matching value type. WithTarget then ties the
 * tween to the widget, so that a later step finds a destroyed widget and ends the tween before the
 * closures touch it.
 */
using VelmorEngine.UI;

namespace Velmor.Tweening;

/// <summary>Tweens of the canvas's widgets. Each ends with the widget that it changes.</summary>
public static class CanvasShortcuts
{
    public static Tween TweenColor(this Graphic target, Color end, float duration) => TweenManager
        .OfColor(() => target.Color, value => target.Color = value, end, duration).WithTarget(target);

    /// <summary>
    /// Each write takes the colour as it is then and replaces A alone, so red, green and blue set
    /// elsewhere meanwhile survive. TweenColor writes A as well, so the two compete if they
    /// overlap.
    /// </summary>
    public static Tween TweenAlpha(this Graphic target, float end, float duration) => TweenManager
        .OfFloat(() => target.Color.A, value => target.Color = target.Color with { A = value }, end, duration)
        .WithTarget(target);

    public static Tween TweenAlpha(this CanvasGroup target, float end, float duration) => TweenManager
        .OfFloat(() => target.Alpha, value => target.Alpha = value, end, duration).WithTarget(target);

    public static Tween TweenAnchoredPosition(this RectangleTransform target, Vector2 end, float duration) =>
        TweenManager.OfVector2(() => target.AnchoredPosition, value => target.AnchoredPosition = value, end, duration)
            .WithTarget(target);

    public static Tween TweenSize(this RectangleTransform target, Vector2 end, float duration) => TweenManager
        .OfVector2(() => target.Size, value => target.Size = value, end, duration).WithTarget(target);

    public static Tween TweenFill(this Image target, float end, float duration) => TweenManager
        .OfFloat(() => target.FillAmount, value => target.FillAmount = value, end, duration).WithTarget(target);

    public static Tween TweenValue(this Slider target, float end, float duration) => TweenManager
        .OfFloat(() => target.Value, value => target.Value = value, end, duration).WithTarget(target);
}
