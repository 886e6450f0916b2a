namespace Velmor.Skeletons;

/// <summary>One posable copy of a skeleton data: its bones, its slots and the skin that fills them.</summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        foreach (var bone in data.Bones)
            Bones.Add(new Bone(bone, bone.Parent is { } parent ? Bones[parent.Index] : null));
        foreach (var slot in data.Slots)
            Slots.Add(new Slot(slot, Bones[slot.Bone.Index]));
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Parents come before their children.</summary>
    public List<Bone> Bones { get; } = [];

    /// <summary>In the order in which they are drawn.</summary>
    public List<Slot> Slots { get; } = [];

    public Skin? Skin { get; private set; }

    /// <summary>Tints every slot.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Where the root bone stands, in the space of what draws the skeleton.</summary>
    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>A negative scale mirrors the skeleton.</summary>
    public float ScaleX { get; set; } = 1;

    public float ScaleY { get; set; } = 1;

    public Bone? RootBone => Bones.Count > 0 ? Bones[0] : null;

    public Bone? FindBone(string name) => Bones.Find(bone => bone.Data.Name == name);

    public Slot? FindSlot(string name) => Slots.Find(slot => slot.Data.Name == name);

    /// <summary>
    /// Places every bone from the root outwards. Call it after changing the bones and before drawing.
    /// </summary>
    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateTranslation(X, Y);
        foreach (var bone in Bones)
            bone.UpdateWorldTransform(root);
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose() => Bones.ForEach(bone => bone.SetToSetupPose());

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in Slots)
        {
            slot.Color = slot.Data.Color;
            slot.Attachment = slot.Data.AttachmentName is { } name ? GetAttachment(slot.Data.Index, name) : null;
        }
    }

    /// <summary>
    /// Puts on a skin by its name, or takes the skin off with null. The slots go back to their setup attachments,
    /// now from the new skin.
    /// </summary>
    /// <exception cref="ArgumentException">The skeleton has no skin of that name.</exception>
    public void SetSkin(string? skinName)
    {
        Skin = skinName is null
            ? null
            : Data.FindSkin(skinName) ?? throw new ArgumentException($"There is no skin \"{skinName}\".");
        SetSlotsToSetupPose();
    }

    /// <summary>An attachment of the skeleton's skin, or else of the default skin.</summary>
    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    public RegionAttachment? GetAttachment(string slotName, string name) =>
        Data.FindSlot(slotName) is { } slot ? GetAttachment(slot.Index, name) : null;

    /// <summary>Shows an attachment in a slot, or nothing with a null name.</summary>
    /// <exception cref="ArgumentException">There is no such slot, or no such attachment for it.</exception>
    public void SetAttachment(string slotName, string? name)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"There is no slot \"{slotName}\".");
        slot.Attachment = name is null ? null : GetAttachment(slot.Data.Index, name)
            ?? throw new ArgumentException($"The slot \"{slotName}\" has no attachment \"{name}\".");
    }

    public override string ToString() => Data.Name ?? "";
}
