/*
 * Builds a SkeletonData from parsed JSON, and fills an AnimationStateData with mix durations in a
 * separate call. ReadData runs the sections in an order where each finds what it refers to by
 * name, all adding to the one SkeletonData; AnimationReader reads the animations with the lookups
 * and helpers here. Named steps run inside In, which nests as the file does and collects the path
 * to a failure, and Told at the outside turns that into a ContentException. Mixes name animations,
 * so ReadMixes needs skeleton data that already holds them.
 */
using System.Text.Json;

namespace Velmor.Skeletons;

/// <summary>
/// Reads a skeleton file: bones, slots, skins of region attachments, events and animations. A fault names where in
/// the file it lies: <c>Animations/walk/Bones/arm: there is no bone "arm"</c>.
/// </summary>
public static class SkeletonJson
{
    /// <summary>The skin whose attachments serve every other.</summary>
    public const string DefaultSkinName = "default";

    /// <exception cref="ContentException">The file does not describe a skeleton, or names a region that no atlas
    /// has.</exception>
    public static SkeletonData ReadSkeletonData(ReadOnlySpan<byte> json, IReadOnlyList<Atlas> atlases) =>
        ReadSkeletonData(ContentJson.ParseObject(json), atlases);

    /// <summary>The atlases that a skeleton file names under "Atlas", one name or a list of them.</summary>
    public static string[] AtlasNames(JsonElement root) => !root.TryGetProperty("Atlas", out var atlas) ? []
        : atlas.ValueKind == JsonValueKind.Array ? [.. atlas.Items().Select(item => item.Text())]
        : [atlas.Text()];

    public static SkeletonData ReadSkeletonData(JsonElement root, IReadOnlyList<Atlas> atlases) =>
        Told(() => ReadData(root, atlases));

    /// <summary>
    /// Sets the mix durations of the file's "Mix": a "Default", and seconds by the names of two animations.
    /// </summary>
    public static void ReadMixes(JsonElement root, AnimationStateData mixes) => Told(() =>
    {
        In("Mix", () =>
        {
            // With {"Default": 0.2, "walk": {"run": 0.1}}, walk to run takes 0.1 seconds, while
            // run to walk has no entry and takes 0.2.
            foreach (var from in Optional(root, "Mix")?.Entries() ?? default)
            {
                if (from.Name == "Default")
                    mixes.DefaultMix = from.Value.Number();
                else
                    In(from.Name, () => ReadMixesFrom(from, mixes));
            }
        });
        // Told wants a result, and this one is discarded.
        return 0;
    });

    private static SkeletonData ReadData(JsonElement root, IReadOnlyList<Atlas> atlases)
    {
        var data = new SkeletonData
        {
            Version = Optional(root, "Version")?.Text(),
            Width = Optional(root, "Width")?.Number() ?? 0,
            Height = Optional(root, "Height")?.Number() ?? 0,
            Fps = Optional(root, "Fps")?.Number() ?? 0,
        };
        // The order matters: slots look up bones, skins look up slots, and animations look up
        // bones, slots and events.
        In("Bones", () => ReadBones(data, Optional(root, "Bones")));
        In("Slots", () => ReadSlots(data, Optional(root, "Slots")));
        In("Skins", () => ReadSkins(data, Optional(root, "Skins"), atlases));
        In("Events", () => ReadEvents(data, Optional(root, "Events")));
        In("Animations", () => ReadAnimations(data, Optional(root, "Animations")));
        return data;
    }

    private static void ReadMixesFrom(JsonProperty from, AnimationStateData mixes)
    {
        foreach (var to in from.Value.Entries())
        {
            // The animations come from the mixes' own skeleton data, so that the pairs hold the
            // same objects that AnimationState finds by name.
            var data = mixes.SkeletonData;
            In(to.Name, () => mixes.SetMix(Animation(data, from.Name), Animation(data, to.Name), to.Value.Number()));
        }
    }

    private static void ReadBones(SkeletonData data, JsonElement? bones)
    {
        foreach (var json in bones?.Items() ?? default)
        {
            // The name is read before In, since it is the place: a bone without one is told under
            // "Bones" alone.
            var name = Required(json, "Name").Text();
            In(name, () =>
            {
                // Only bones already read can be found, so a parent must stand before its children
                // in the file, and its index is lower than theirs.
                var parent = Optional(json, "Parent") is { } parentName ? Bone(data, parentName.Text()) : null;
                if (data.FindBone(name) is not null)
                    throw new ContentException("there is another bone of this name");
                // The first bone cannot find a parent in an empty list, so this leaves exactly one
                // root, at index 0.
                if (parent is null && data.Bones.Count > 0)
                    throw new ContentException("only the first bone has no parent");

                var (position, scale) = (Pair(json, "Position", 0), Pair(json, "Scale", 1));
                // The count before adding is the index, so a bone's index is its position in the
                // list.
                data.Bones.Add(new BoneData(data.Bones.Count, name, parent)
                {
                    X = position.X,
                    Y = position.Y,
                    Rotation = Optional(json, "Rotation")?.Number() ?? 0,
                    ScaleX = scale.X,
                    ScaleY = scale.Y,
                    Length = Optional(json, "Length")?.Number() ?? 0,
                });
            });
        }
    }

    private static void ReadSlots(SkeletonData data, JsonElement? slots)
    {
        foreach (var json in slots?.Items() ?? default)
        {
            var name = Required(json, "Name").Text();
            In(name, () =>
            {
                if (data.FindSlot(name) is not null)
                    throw new ContentException("there is another slot of this name");

                data.Slots.Add(new SlotData(data.Slots.Count, name, Bone(data, Required(json, "Bone").Text()))
                {
                    // Kept as a name and not looked up, because the skins are read after the
                    // slots.
                    AttachmentName = Optional(json, "Attachment")?.Text(),
                    Color = Optional(json, "Color") is { } color ? ReadColor(color) : Color.White,
                });
            });
        }
    }

    private static void ReadSkins(SkeletonData data, JsonElement? skins, IReadOnlyList<Atlas> atlases)
    {
        foreach (var skinJson in skins?.Entries() ?? default)
        {
            var skin = new Skin(skinJson.Name);
            In(skin.Name, () =>
            {
                foreach (var slotJson in skinJson.Value.Entries())
                {
                    In(slotJson.Name, () =>
                    {
                        var slot = Slot(data, slotJson.Name);
                        foreach (var attachment in slotJson.Value.Entries())
                            In(attachment.Name, () => skin.SetAttachment(slot.Index, ReadRegion(attachment, atlases)));
                    });
                }
            });
            // The skin joins the data only once it is read whole; DefaultSkin is left alone unless
            // a skin has that very name.
            data.Skins.Add(skin);
            if (skin.Name == DefaultSkinName)
                data.DefaultSkin = skin;
        }
    }

    private static RegionAttachment ReadRegion(JsonProperty attachment, IReadOnlyList<Atlas> atlases)
    {
        var json = attachment.Value;
        // An attachment without a "Region" shows the region of its own name.
        var regionName = Optional(json, "Region")?.Text() ?? attachment.Name;
        // Atlases are asked in list order and the first match wins, so the order decides between
        // regions of the same name.
        var region = atlases.Select(atlas => atlas.FindRegion(regionName)).FirstOrDefault(found => found is not null)
            ?? throw new ContentException($"no atlas has the region \"{regionName}\"");
        var (position, scale) = (Pair(json, "Position", 0), Pair(json, "Scale", 1));
        return new RegionAttachment(attachment.Name, region)
        {
            X = position.X,
            Y = position.Y,
            Rotation = Optional(json, "Rotation")?.Number() ?? 0,
            ScaleX = scale.X,
            ScaleY = scale.Y,
            Size = Optional(json, "Size") is { } size ? ReadPair(size) : region.Size,
            Color = Optional(json, "Color") is { } color ? ReadColor(color) : Color.White,
        };
    }

    private static void ReadEvents(SkeletonData data, JsonElement? events)
    {
        foreach (var json in events?.Entries() ?? default)
        {
            // These are defaults, which an event key in an animation may override one by one. The
            // cast drops the fraction, so 2.9 becomes 2.
            In(json.Name, () => data.Events.Add(new EventData(json.Name)
            {
                Int = (int)(Optional(json.Value, "Int")?.Number() ?? 0),
                Float = Optional(json.Value, "Float")?.Number() ?? 0,
                String = Optional(json.Value, "String")?.Text(),
            }));
        }
    }

    private static void ReadAnimations(SkeletonData data, JsonElement? animations)
    {
        foreach (var json in animations?.Entries() ?? default)
            In(json.Name, () => data.Animations!.Add(AnimationReader.Read(data, json.Name, json.Value)));
    }

    /// <summary>
    /// Finds a bone or throws a ContentException, to which the enclosing In adds the place.
    /// </summary>
    internal static BoneData Bone(SkeletonData data, string name) =>
        data.FindBone(name) ?? throw new ContentException($"there is no bone \"{name}\"");

    internal static SlotData Slot(SkeletonData data, string name) =>
        data.FindSlot(name) ?? throw new ContentException($"there is no slot \"{name}\"");

    /// <summary>
    /// A missing property, a JSON null and an element that is not an object all give null. The kind
    /// is checked first because TryGetProperty throws on anything but an object, and
    /// AnimationReader passes an undefined element for an event key without values.
    /// </summary>
    internal static JsonElement? Optional(JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var value)
            && value.ValueKind != JsonValueKind.Null ? value : null;

    internal static JsonElement Required(JsonElement json, string name) =>
        Optional(json, name) ?? throw new ContentException($"there is no \"{name}\"");

    internal static Color ReadColor(JsonElement json) =>
        Color.TryParse(json.Text(), out var color) ? color : throw json.IsNot("a colour \"#RRGGBB\" or \"#RRGGBBAA\"");

    internal static Animation Animation(SkeletonData data, string name) =>
        data.FindAnimation(name) ?? throw new ContentException($"there is no animation \"{name}\"");

    /// <summary>Runs a step of reading; a fault in it is told with the step's name in front of its place.</summary>
    internal static void In(string place, Action read)
    {
        try
        {
            read();
        }
        catch (Fault fault)
        {
            // Each level puts its name in front as the fault passes: "arm" becomes "Bones/arm",
            // then "walk/Bones/arm", then "Animations/walk/Bones/arm".
            throw new Fault($"{place}/{fault.Place}", fault.Message);
        }
        catch (Exception error) when (error is ContentException or InvalidOperationException)
        {
            // The innermost step starts the path. InvalidOperationException is included because
            // JsonElement throws it when a value is of the wrong kind; other exceptions pass
            // through without a place.
            throw new Fault(place, error.Message);
        }
    }

    /// <summary>Turns a fault with its place into one line for the author of the file.</summary>
    private static T Told<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Fault fault)
        {
            // Only a Fault is rewritten here; a ContentException thrown outside any In passes
            // through as it is.
            throw new ContentException($"{fault.Place}: {fault.Message}");
        }
    }

    private static Vector2 Pair(JsonElement json, string name, float otherwise) =>
        Optional(json, name) is { } pair ? ReadPair(pair) : new Vector2(otherwise);

    /// <summary>
    /// A lone number fills both axes: 2 gives (2, 2), [2, 3] gives (2, 3), and a list of any other
    /// length is refused.
    /// </summary>
    private static Vector2 ReadPair(JsonElement json) => json.ValueKind == JsonValueKind.Number
        ? new Vector2(json.Number())
        : json.Items().Select(item => item.Number()).ToArray() is [var x, var y]
            ? new Vector2(x, y)
            : throw json.IsNot("a number or [x, y]");

    /// <summary>A fault and the path to its place in the file.</summary>
    private sealed class Fault(string place, string message) : Exception(message)
    {
        public string Place => place;
    }
}
