namespace Velmor.Skeletons;

/// <summary>
/// A place on a bone where one attachment at a time is shown. Slots are drawn in the order of the list.
/// </summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index => index;

    public string Name => name;

    public BoneData Bone => bone;

    public Color Color { get; set; } = Color.White;

    /// <summary>The attachment that the slot shows in the setup pose, or null for none.</summary>
    public string? AttachmentName { get; set; }

    public override string ToString() => Name;
}
