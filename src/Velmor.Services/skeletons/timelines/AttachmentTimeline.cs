namespace Velmor.Skeletons;

/// <summary>Shows in a slot the attachment of the latest key, or none for a key without a name.</summary>
public sealed class AttachmentTimeline(int slotIndex) : Timeline
{
    internal Keys<string?> Keys { get; } = new((from, _, _) => from);

    public int SlotIndex => slotIndex;

    public override float Duration => Keys.LastTime;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        // A picture cannot be half shown: in a mix, the animation with the greater weight decides.
        if (alpha < 0.5f)
            return;

        var name = Keys.At(time);
        skeleton.Slots[slotIndex].Attachment = name is null ? null : skeleton.GetAttachment(slotIndex, name);
    }
}
