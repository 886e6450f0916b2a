namespace Velmor.Tweening;

/// <summary>Tweens of sound. Each ends with the source that it changes.</summary>
public static class SoundShortcuts
{
    public static Tween TweenVolume(this SoundSource target, float end, float duration) => TweenManager
        .OfFloat(() => target.Volume, value => target.Volume = value, end, duration).WithTarget(target);
}
