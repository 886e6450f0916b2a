namespace Velmor.Tweening;

/// <summary>The curves behind <see cref="Ease"/>. Each family has one "in" curve; the others mirror it.</summary>
public static class Easing
{
    private const int FormsPerFamily = 3;
    private const double Overshoot = 1.70158;

    /// <summary>The share of the change that is made when a share <paramref name="time"/> of the time is up.</summary>
    public static double Evaluate(Ease ease, double time)
    {
        if (time is <= 0 or >= 1 || ease == Ease.Linear)
            return Math.Clamp(time, 0, 1);
        if (ease == Ease.Default)
            ease = Ease.QuadOut;

        var form = (ease - Ease.QuadIn) % FormsPerFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, time),
            1 => 1 - In(family, 1 - time),
            _ => time < 0.5 ? In(family, 2 * time) / 2 : 1 - In(family, 2 - 2 * time) / 2,
        };
    }

    private static double In(Ease family, double t) => family switch
    {
        Ease.QuadIn => t * t,
        Ease.CubicIn => t * t * t,
        Ease.QuartIn => t * t * t * t,
        Ease.QuintIn => t * t * t * t * t,
        Ease.SineIn => 1 - double.CosPi(t / 2),
        Ease.ExpoIn => double.Exp2(10 * t - 10),
        Ease.CircleIn => 1 - Math.Sqrt(1 - t * t),
        Ease.BackIn => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.ElasticIn => double.Exp2(10 * t - 10) * double.CosPi((1 - t) * 20 / 3),
        Ease.BounceIn => 1 - Fall(1 - t),
        _ => throw new ArgumentException($"There is no ease {family}."),
    };

    // A drop and three rebounds, each half as long and a quarter as high as the one before.
    private static double Fall(double t)
    {
        var x = t * 2.75;
        var (peak, halfWidth) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5, 0.5),
            < 2.5 => (2.25, 0.25),
            _ => (2.625, 0.125),
        };
        return 1 + (x - peak) * (x - peak) - halfWidth * halfWidth;
    }
}
