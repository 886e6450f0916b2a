namespace Velmor.Tweening;

/// <summary>How a tween spreads its change over its time. Scripts and scenes may hold these as numbers.</summary>
public enum Ease
{
    /// <summary>The same as <see cref="QuadOut"/>.</summary>
    Default = 0,
    Linear = 1,
    QuadIn, QuadOut, QuadInOut,
    CubicIn, CubicOut, CubicInOut,
    QuartIn, QuartOut, QuartInOut,
    QuintIn, QuintOut, QuintInOut,
    SineIn, SineOut, SineInOut,
    ExpoIn, ExpoOut, ExpoInOut,
    CircleIn, CircleOut, CircleInOut,
    BackIn, BackOut, BackInOut,
    ElasticIn, ElasticOut, ElasticInOut,
    BounceIn, BounceOut, BounceInOut,
}
