/*
 * Compares encoding and decoding of one inventory with the MessagePack package's untyped
 * serializer. Both sides start from the same bytes, so they work on the same content.
 */
using MessagePack;
using Velmor.MessagePack;

namespace Moravell.Bench;

internal sealed class MessagePackSuite : Suite
{
    public override IEnumerable<Figure> Measure()
    {
        var bytes = Inventory().Encode();
        var (ours, theirs) = (Value.Parse(bytes), MessagePackSerializer.Deserialize<object>(bytes));
        yield return Figure.AtMost(1.5, "encoding time over the package's untyped serializer", Timing.Ratio(
            Often(() => ours.Encode()), Often(() => MessagePackSerializer.Serialize(theirs))));
        yield return Figure.AtMost(1.5, "decoding time over the package's untyped serializer", Timing.Ratio(
            Often(() => Value.Parse(bytes)), Often(() => MessagePackSerializer.Deserialize<object>(bytes))));
    }

    /// <summary>
    /// One call is too short to time well, so each timed action makes a hundred.
    /// </summary>
    private static Action Often(Action action) => () =>
    {
        for (var round = 0; round < 100; round++)
            action();
    };

    private static ArrayValue Inventory()
    {
        var items = new ArrayValue();
        for (var index = 0; index < 500; index++)
        {
            var (item, stats) = (new MapValue(), new ArrayValue());
            // The stats mix sizes and signs, to exercise several integer encodings: index 150
            // gives 50, 1050, -150 and 12.
            Array.ForEach([index % 100, 7 * index, -index, 12], stat => stats.Add(stat));
            item.Add("id", 100_000 + index);
            item.Add("name", $"Sword of the {index}th night");
            // Adding a half makes every weight a fraction, so it cannot be written as an integer.
            item.Add("weight", index + 0.5);
            item.Add("bound", index % 2 == 0);
            item.Add("stats", stats);
            items.Add(item);
        }

        return items;
    }
}
