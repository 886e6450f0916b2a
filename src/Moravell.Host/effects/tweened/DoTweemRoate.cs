using Velmor.Tweening;

/// <summary>Turns its object from one set of local angles to another, the shortest way.</summary>
public sealed class DoTweemRoate : TweenedPose
{
    public Vector3 RoateFrom { get; set; }

    public Vector3 RoateTo { get; set; }

    protected override void Pose() => Transform.LocalEulerAngles = RoateFrom;

    protected override Tween Begin() => Transform.TweenLocalRotation(RoateTo, Time, RotateMode.Shortest);
}
