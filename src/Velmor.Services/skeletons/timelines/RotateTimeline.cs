namespace Velmor.Skeletons;

/// <summary>Turns a bone by the keys' degrees, counted from its setup rotation.</summary>
public sealed class RotateTimeline(int boneIndex) : Timeline
{
    internal Keys<float> Keys { get; } = new(float.Lerp);

    public int BoneIndex => boneIndex;

    public override float Duration => Keys.LastTime;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[boneIndex];
        var target = bone.Data.Rotation + Keys.At(time);

        // The short way round, so that a mix from 170 to -170 degrees does not spin.
        var turn = target - bone.Rotation;
        turn -= 360 * MathF.Round(turn / 360);
        bone.Rotation += turn * alpha;
    }
}
