/*
 * Adds the keyed offset to a bone's setup position, then moves the current position towards that
 * sum by alpha.
 */
namespace Velmor.Skeletons;

/// <summary>Moves a bone by the keys' offsets from its setup position.</summary>
public sealed class TranslateTimeline(int boneIndex) : Timeline
{
    internal Keys<Vector2> Keys { get; } = new(Vector2.Lerp);

    public int BoneIndex => boneIndex;

    public override float Duration => Keys.LastTime;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[boneIndex];
        var target = new Vector2(bone.Data.X, bone.Data.Y) + Keys.At(time);
        // With setup 10, key 5 and alpha 0.5, a current 11 becomes 13.
        bone.X += (target.X - bone.X) * alpha;
        bone.Y += (target.Y - bone.Y) * alpha;
    }
}
