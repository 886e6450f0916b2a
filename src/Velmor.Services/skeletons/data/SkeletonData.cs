namespace Velmor.Skeletons;

/// <summary>
/// Everything that a skeleton file says: bones, slots, skins, events and animations. Skeletons share it.
/// </summary>
public sealed class SkeletonData
{
    /// <summary>Every instance since the last memory purge, which clears them all.</summary>
    internal static List<SkeletonData> list_animations = [];

    public SkeletonData() => list_animations.Add(this);

    public string? Name { get; set; }

    /// <summary>The version of the tool that wrote the file, for its authors.</summary>
    public string? Version { get; set; }

    /// <summary>The size of the setup pose's bounds, for the tool that shows it.</summary>
    public float Width { get; set; }

    public float Height { get; set; }

    /// <summary>The frames per second at which the animations were keyed.</summary>
    public float Fps { get; set; }

    public List<BoneData> Bones { get; private set; } = [];

    public List<SlotData> Slots { get; private set; } = [];

    public List<Skin> Skins { get; private set; } = [];

    /// <summary>The skin named "default", whose attachments serve when the skeleton's own skin lacks one.</summary>
    public Skin? DefaultSkin { get; set; }

    public List<EventData> Events { get; private set; } = [];

    public List<Animation>? Animations { get; private set; } = [];

    public BoneData? FindBone(string name) => Bones.Find(bone => bone.Name == name);

    public SlotData? FindSlot(string name) => Slots.Find(slot => slot.Name == name);

    public Skin? FindSkin(string name) => Skins.Find(skin => skin.Name == name);

    public EventData? FindEvent(string name) => Events.Find(data => data.Name == name);

    public Animation? FindAnimation(string name) => Animations?.Find(animation => animation.Name == name);

    /// <summary>Lets go of what every skeleton data holds, so that nothing a past scene read stays in memory.</summary>
    public static void CleanSkeletonData()
    {
        foreach (var data in list_animations)
            data.cleanSkeledata();
        list_animations = [];
    }

    public override string ToString() => Name ?? "";

    /// <summary>Empties this data. Skeletons made of it afterwards have nothing to show.</summary>
    internal void cleanSkeledata()
    {
        Name = null;
        Bones = [];
        Slots = [];
        Skins = [];
        DefaultSkin = null;
        Events = [];
        foreach (var animation in Animations ?? [])
        {
            animation.Timelines?.Clear();
            animation.Timelines = null;
        }

        Animations?.Clear();
        (Fps, Version, Width, Height) = (0, null, 0, 0);
        Animations = null;
    }
}
