namespace Velmor.Skeletons;

/// <summary>A slot of one skeleton: the attachment it shows now, and its tint.</summary>
public sealed class Slot(SlotData data, Bone bone)
{
    public SlotData Data => data;

    public Bone Bone => bone;

    public Color Color { get; set; } = data.Color;

    public RegionAttachment? Attachment { get; set; }

    public override string ToString() => data.Name;
}
