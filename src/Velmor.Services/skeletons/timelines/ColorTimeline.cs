/*
 * Blends a slot's colour towards the keys' colour at a time, by alpha.
 */
namespace Velmor.Skeletons;

/// <summary>Tints a slot with the keys' colours.</summary>
public sealed class ColorTimeline(int slotIndex) : Timeline
{
    internal Keys<Color> Keys { get; } = new(Color.Lerp);

    public int SlotIndex => slotIndex;

    public override float Duration => Keys.LastTime;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var slot = skeleton.Slots[slotIndex];
        // Starting from the slot's present colour keeps what lower tracks gave it.
        slot.Color = Color.Lerp(slot.Color, Keys.At(time), alpha);
    }
}
