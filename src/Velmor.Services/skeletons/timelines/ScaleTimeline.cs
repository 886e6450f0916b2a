/*
 * Multiplies a bone's setup scale by the keyed factors, then moves the current scale towards that
 * product by alpha.
 */
namespace Velmor.Skeletons;

/// <summary>Sizes a bone by the keys' factors of its setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex) : Timeline
{
    internal Keys<Vector2> Keys { get; } = new(Vector2.Lerp);

    public int BoneIndex => boneIndex;

    public override float Duration => Keys.LastTime;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[boneIndex];
        var target = new Vector2(bone.Data.ScaleX, bone.Data.ScaleY) * Keys.At(time);
        // With setup 2, key 1.5 and alpha 0.5, a current 1 becomes 2.
        bone.ScaleX += (target.X - bone.ScaleX) * alpha;
        bone.ScaleY += (target.Y - bone.ScaleY) * alpha;
    }
}
