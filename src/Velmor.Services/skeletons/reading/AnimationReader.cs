/*
 * Turns the JSON of one animation into timelines for the bones, slots and events of a skeleton.
 * Read takes the three sections in turn, and each adds to one shared list, from which the duration
 * may be worked out. Names are looked up in the skeleton data, so its bones, slots and events must
 * be read beforehand. Key splits a key into its time, values and hold, and Keyed feeds those into
 * a timeline.
 */
using System.Text.Json;
using static Velmor.Skeletons.SkeletonJson;

namespace Velmor.Skeletons;

/// <summary>
/// Reads one animation. Each key is a list that starts with its time: <c>[0.5, 30]</c>. A key that ends with "hold"
/// keeps its value until the next key, rather than moving towards it.
/// </summary>
internal static class AnimationReader
{
    private const string Hold = "hold";

    public static Animation Read(SkeletonData data, string name, JsonElement json)
    {
        List<Timeline> timelines = [];
        In("Bones", () => ReadBones(data, Optional(json, "Bones"), timelines));
        In("Slots", () => ReadSlots(data, Optional(json, "Slots"), timelines));
        In("Events", () => ReadEvents(data, Optional(json, "Events"), timelines));
        // A written duration wins; otherwise the longest timeline decides, so ends at 0.5 and 1.2
        // give 1.2, and no timelines at all give 0.
        var duration = Optional(json, "Duration")?.Number()
            ?? timelines.Select(timeline => timeline.Duration).DefaultIfEmpty().Max();
        return new Animation(name, timelines, duration);
    }

    private static void ReadBones(SkeletonData data, JsonElement? bones, List<Timeline> timelines)
    {
        foreach (var bone in bones?.Entries() ?? default)
        {
            In(bone.Name, () =>
            {
                var index = Bone(data, bone.Name).Index;
                foreach (var property in bone.Value.Entries())
                {
                    // The switch runs inside In, so an unknown property is told with its own name
                    // in the path.
                    In(property.Name, () => timelines.Add(property.Name switch
                    {
                        "Rotate" => Keyed(new RotateTimeline(index), line => line.Keys, property.Value, Number),
                        "Move" => Keyed(new TranslateTimeline(index), line => line.Keys, property.Value, Pair),
                        "Scale" => Keyed(new ScaleTimeline(index), line => line.Keys, property.Value, Pair),
                        _ => throw new ContentException("a bone has \"Rotate\", \"Move\" and \"Scale\" keys"),
                    }));
                }
            });
        }
    }

    private static void ReadSlots(SkeletonData data, JsonElement? slots, List<Timeline> timelines)
    {
        foreach (var slot in slots?.Entries() ?? default)
        {
            In(slot.Name, () =>
            {
                // Timelines keep the slot's index, not its name, so an unknown slot fails here
                // rather than when the skeleton is posed.
                var index = Slot(data, slot.Name).Index;
                foreach (var property in slot.Value.Entries())
                {
                    In(property.Name, () => timelines.Add(property.Name switch
                    {
                        "Attachment" => Keyed(new AttachmentTimeline(index), line => line.Keys, property.Value, Name),
                        "Color" => Keyed(new ColorTimeline(index), line => line.Keys, property.Value, Colour),
                        _ => throw new ContentException("a slot has \"Attachment\" and \"Color\" keys"),
                    }));
                }
            });
        }
    }

    private static void ReadEvents(SkeletonData data, JsonElement? events, List<Timeline> timelines)
    {
        // Without this section no event timeline is made; an empty list still makes one, of
        // duration 0.
        if (events is not { } list)
            return;

        var timeline = new EventTimeline();
        foreach (var json in list.Items())
        {
            var key = new Key(json);
            var name = key.Name(1) ?? throw new ContentException("an event key names its event");
            var eventData = data.FindEvent(name) ?? throw new ContentException($"there is no event \"{name}\"");
            // With no third item this is an undefined element, in which Optional finds nothing, so
            // the event's own Int, Float and String stand.
            var values = key.Count > 2 ? key.Item(2) : default;
            timeline.Add(new Event(eventData, key.Time)
            {
                Int = (int)(Optional(values, "Int")?.Number() ?? eventData.Int),
                Float = Optional(values, "Float")?.Number() ?? eventData.Float,
                String = Optional(values, "String")?.Text() ?? eventData.String,
            });
        }

        timelines.Add(timeline);
    }

    private static float Number(Key key) => key.Number(1);

    private static Vector2 Pair(Key key) => key.Pair();

    private static string? Name(Key key) => key.Name(1);

    private static Color Colour(Key key) => ReadColor(key.Item(1));

    /// <summary>
    /// Fills a timeline through its typed Keys, and returns the base type so that the arms of a
    /// switch agree.
    /// </summary>
    private static Timeline Keyed<TTimeline, T>(
        TTimeline timeline, Func<TTimeline, Keys<T>> keysOf, JsonElement keys, Func<Key, T> value)
        where TTimeline : Timeline
    {
        var target = keysOf(timeline);
        foreach (var json in keys.Items())
        {
            var key = new Key(json);
            target.Add(key.Time, value(key), key.IsHeld);
        }

        return target.Count > 0 ? timeline : throw new ContentException("there are no keys");
    }

    /// <summary>One key: its time, its values, and perhaps "hold" at the end.</summary>
    private readonly struct Key
    {
        private readonly JsonElement[] items;

        public Key(JsonElement json)
        {
            items = [.. json.Items()];
            if (items is not [{ ValueKind: JsonValueKind.Number }, _, ..])
                throw json.IsNot("a key [time, value]");
            // A lone "hold" after the time is a value: [0.5, "hold"] names an attachment, while
            // [0.5, "hold", "hold"] names it and holds it.
            IsHeld = items.Length > 2
                && items[^1] is { ValueKind: JsonValueKind.String } last && last.GetString() == Hold;
            // The time counts but a closing hold does not: [0.5, 30, "hold"] gives 2, so Item(2)
            // throws instead of returning the hold.
            Count = IsHeld ? items.Length - 1 : items.Length;
        }

        public float Time => items[0].Number();

        public bool IsHeld { get; }

        public int Count { get; }

        public JsonElement Item(int index) =>
            index < Count
                ? items[index]
                : throw new ContentException($"a key has only {Count - 1} values after its time");

        public float Number(int index) => Item(index).Number();

        /// <summary>
        /// A JSON null is a legal name here: an attachment key then empties the slot, while
        /// ReadEvents refuses it.
        /// </summary>
        public string? Name(int index) => Item(index).ValueKind == JsonValueKind.Null ? null : Item(index).Text();

        /// <summary>
        /// One value serves both axes: [0.5, 2] gives (2, 2) and [0.5, 2, 3] gives (2, 3).
        /// </summary>
        public Vector2 Pair() => Count switch
        {
            2 => new Vector2(Number(1)),
            _ => new Vector2(Number(1), Number(2)),
        };
    }
}
