using System.Collections;
using Velmor.Tweening;

/// <summary>
/// Fades the alpha of its own material's "_GlowColor" in, holds it and fades it out, once each time it is enabled,
/// and leaves it at 1.
/// </summary>
public sealed class UVSpriteGlowAlpha : ScriptComponent
{
    private const string GlowColor = "_GlowColor";

    private OwnMaterial material;
    private float v;

    /// <summary>Seconds of the fade in.</summary>
    public float time1 { get; set; }

    /// <summary>Seconds of the hold.</summary>
    public float time2 { get; set; }

    /// <summary>Seconds of the fade out.</summary>
    public float time3 { get; set; }

    protected override void OnEnable() => StartRoutine(Pulse());

    // A fade already under way is left to finish, and goes on writing the alpha.
    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Pulse()
    {
        v = 0;
        Fade(1, time1);
        yield return Wait.Seconds(time1);
        yield return Wait.Seconds(time2);
        Fade(0, time3);
        yield return Wait.Seconds(time3);
        SetAlpha(1);
        yield return null;
    }

    private void Fade(float end, float seconds) => TweenManager
        .OfFloat(() => v, value => v = value, end, seconds)
        .WhenUpdated(() => SetAlpha(v))
        .WithTarget(this);

    private void SetAlpha(float alpha)
    {
        if (material.Of(this) is { } glowing)
            glowing.SetColor(GlowColor, glowing.GetColor(GlowColor) with { A = alpha });
    }
}
