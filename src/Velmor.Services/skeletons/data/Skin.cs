namespace Velmor.Skeletons;

/// <summary>The attachments that a slot can show, by the slot and the attachment's name.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), RegionAttachment> attachments = [];

    public string Name => name;

    public int Count => attachments.Count;

    public void SetAttachment(int slotIndex, RegionAttachment attachment) =>
        attachments[(slotIndex, attachment.Name)] = attachment;

    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        attachments.GetValueOrDefault((slotIndex, name));

    public override string ToString() => Name;
}
