using Velmor.Tweening;

/// <summary>Scales its object from one size to another.</summary>
public sealed class DoTweemSacle2 : TweenedPose
{
    public Vector3 ScaleFrom { get; set; }

    public Vector3 ScaleTo { get; set; }

    public Ease ee { get; set; } = Ease.Linear;

    protected override void Pose() => Transform.LocalScale = ScaleFrom;

    protected override Tween Begin() => Transform.TweenScale(ScaleTo, Time).WithEase(ee);
}
