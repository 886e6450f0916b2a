/*
 * Declares which types and callbacks scripts may use, and supplies the small types that
 * BoundClassTests calls through those declarations. The attributes select members by exception, by
 * an explicit list or lazily, and the members give fixed or easily computed answers, so a result
 * shows which of them ran. The expected strings in the tests depend on these values.
 */
using Game;
using Velmor.Lua;

[assembly: Bind(typeof(Stall), Constants = "IsOpen=0")]
[assembly: Bind(typeof(Shop), Except = "HostOnly Listeners")]
[assembly: Bind(typeof(Shop.Size))]
[assembly: Bind(typeof(Till), Only = "Count Ring(object) Ring(int)")]
[assembly: Bind(typeof(Receipt), Lazy = true)]
[assembly: Bind(typeof(Decorations))]
[assembly: BindCallback(typeof(Action), typeof(Action<int>), typeof(Func<string, long>))]
[assembly: BindCallback(typeof(Shop.Bell), Note = """
    Rung at
    the door.
    """)]

namespace Game;

/// <summary>With its neighbours, one member of every kind that can be bound.</summary>
public class Shop
{
    public const string Motto = "fair";
    public const int Floors = 3;
    public const bool HasRoof = true;

    public static int visitors;

    public Action<int>? onSale;

    /// <summary>
    /// Stall declares no constructor, so its implicit one needs this one.
    /// </summary>
    public Shop()
    {
    }

    public Shop(string name) => Name = name;

    public delegate void Bell();

    public event Action<int>? Sold;

    public static event Action<int>? Opened;

    public static event Action<int>? Closed;

    /// <summary>
    /// Large does not fit into a signed byte: read with the wrong sign, 200 would become -56.
    /// </summary>
    public enum Size : byte
    {
        Small = 1,
        Large = 200,
    }

    public string Name { get; } = "";

    public Size Kind { get; set; }

    /// <summary>How many listeners each static event has.</summary>
    public static (int Opened, int Closed) Listeners =>
        (Opened?.GetInvocationList().Length ?? 0, Closed?.GetInvocationList().Length ?? 0);

    /// <summary>
    /// Scripts reach the indexer as a method, as in shop:GetItem(4).
    /// </summary>
    public string this[int shelf] => $"shelf {shelf}";

    public static string Describe(Shop shop) => "shop";

    public static string Describe(string text) => "text";

    public static string Describe(double number) => "number";

    public static string Join(string separator, params string[] texts) => string.Join(separator, texts);

    public static long Ask(Func<string, long> question) => question("price");

    public static Receipt Buy() => new();

    public static void HostOnly()
    {
    }

    /// <summary>
    /// Division drops the remainder: 7 gives half 3, and 3 * 2 is not 7, so the answer is false.
    /// Scripts receive the out value as a second result.
    /// </summary>
    public static bool TryHalve(int number, out int half) => (half = number / 2) * 2 == number;

    public int Price(int count, int each = 10) => count * each;

    /// <summary>
    /// The event is raised before the callback variable, and either may be null when nobody
    /// listens.
    /// </summary>
    public void Sell(int count)
    {
        Sold?.Invoke(count);
        onSale?.Invoke(count);
    }

    /// <summary>
    /// A Span cannot be boxed, and scripts find nil under this name although the Except list does
    /// not mention it.
    /// </summary>
    public void Fill(Span<byte> buffer) => buffer.Clear();

    public override string ToString() => $"shop {Name}";
}

public sealed class Stall : Shop
{
    /// <summary>
    /// The binding declares IsOpen=0, and scripts see that number instead of this value.
    /// </summary>
    public const bool IsOpen = true;
}

public sealed class Till
{
    public static int Count => 7;

    public static int Secret => 8;

    public static string Ring(int number) => "int";

    public static string Ring(object anything) => "object";
}

public sealed class Receipt
{
    public int Total => 5;
}

public static class Decorations
{
    public static T Painted<T>(this T shop)
        where T : Shop => shop;
}
