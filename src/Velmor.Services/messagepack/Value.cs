using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Velmor.MessagePack;

/// <summary>
/// A MessagePack value. Wherever a key or an item is expected, a plain value that <see cref="Of"/> takes will do.
/// </summary>
public class Value : IEquatable<Value>
{
    private static readonly Value True = new(ValueKind.Boolean, 1);
    private static readonly Value False = new(ValueKind.Boolean, 0);

    // Most numbers in a message are small, and sharing them saves most of a parse's allocations.
    private static readonly Value[] SmallIntegers =
        [.. Enumerable.Range(0, 128).Select(number => new Value(ValueKind.Signed, number))];

    private protected Value(ValueKind kind, long bits = 0, object? content = null) =>
        (Kind, Bits, Content) = (kind, bits, content);

    public static Value Nil { get; } = new(ValueKind.Nil);

    public ValueKind Kind { get; }

    /// <summary>A scalar as the host's own value; an array or a map as itself.</summary>
    public object? Raw => Kind switch
    {
        ValueKind.Boolean => Bits != 0,
        ValueKind.Signed => Bits,
        ValueKind.Unsigned => (ulong)Bits,
        ValueKind.Single => BitConverter.Int32BitsToSingle((int)Bits),
        ValueKind.Double => BitConverter.Int64BitsToDouble(Bits),
        ValueKind.Array or ValueKind.Map => this,
        _ => Content,
    };

    /// <summary>The bit pattern of a boolean or a number.</summary>
    internal long Bits { get; }

    /// <summary>The string of a text, or the bytes of a binary.</summary>
    internal object? Content { get; }

    /// <summary>The value under a key of a map, or at a position of an array, counted from 0.</summary>
    public virtual Value this[object key]
    {
        get => throw NotAMap();
        set => throw NotAMap();
    }

    /// <summary>Reads the first value in the bytes.</summary>
    /// <exception cref="InvalidDataException">They are cut short, malformed or nested too deeply.</exception>
    public static Value Parse(byte[] bytes) => new ValueReader(bytes).ReadDocument();

    /// <summary>A whole number becomes a signed integer, since a script's numbers are all of one type.</summary>
    public static Value Of(object? plain) => plain switch
    {
        null => Nil,
        Value value => value,
        string text => OfText(text),
        bool flag => OfBoolean(flag),
        sbyte or short or int or long => OfSigned(Convert.ToInt64(plain)),
        byte or ushort or uint or ulong => OfUnsigned(Convert.ToUInt64(plain)),
        double number and >= long.MinValue and < long.MaxValue when double.IsInteger(number) => OfSigned((long)number),
        double number => OfDouble(number),
        float number => OfSingle(number),
        byte[] bytes => OfBinary(bytes),
        _ => throw new ArgumentException($"A {plain.GetType().Name} has no MessagePack form."),
    };

    public static Value OfBoolean(bool flag) => flag ? True : False;

    public static Value OfSigned(long number) =>
        (ulong)number < (ulong)SmallIntegers.Length ? SmallIntegers[number] : new Value(ValueKind.Signed, number);

    public static Value OfUnsigned(ulong number) => new(ValueKind.Unsigned, (long)number);

    public static Value OfSingle(float number) => new(ValueKind.Single, BitConverter.SingleToInt32Bits(number));

    public static Value OfDouble(double number) => new(ValueKind.Double, BitConverter.DoubleToInt64Bits(number));

    public static Value OfText(string text) =>
        new(ValueKind.Text, content: text ?? throw new ArgumentNullException(nameof(text)));

    public static Value OfBinary(byte[] bytes) =>
        new(ValueKind.Binary, content: bytes ?? throw new ArgumentNullException(nameof(bytes)));

    public byte[] Encode() => ValueWriter.Encode(this);

    /// <summary>Converts between numbers, booleans and texts. A number that does not fit overflows.</summary>
    public T As<T>() => Raw is IConvertible scalar
        ? (T)scalar.ToType(typeof(T), CultureInfo.InvariantCulture)
        : throw new InvalidCastException($"A MessagePack {Kind} cannot be read as {typeof(T).Name}.");

    public bool AsBoolean() => As<bool>();

    public double AsNumber() => As<double>();

    public long AsLong() => As<long>();

    public ulong AsULong() => As<ulong>();

    public string? AsText() => Kind == ValueKind.Nil ? null : As<string>();

    public byte[] AsBytes() =>
        Content as byte[] ?? throw new InvalidCastException($"A MessagePack {Kind} cannot be read as bytes.");

    /// <summary>
    /// Integers are equal by value, also inside arrays and maps, since the wire does not always keep their kind.
    /// Entries of maps are compared in order.
    /// </summary>
    public bool Equals([NotNullWhen(true)] Value? other) => EqualsAt(other, 0);

    public override bool Equals(object? other) => Equals(other as Value);

    public override int GetHashCode() => HashAt(0);

    internal bool EqualsAt(Value? other, int depth) => other is not null && (Kind, other.Kind) switch
    {
        (ValueKind.Text, ValueKind.Text) => (string?)Content == (string?)other.Content,
        (ValueKind.Signed, ValueKind.Unsigned) or (ValueKind.Unsigned, ValueKind.Signed) =>
            Bits >= 0 && Bits == other.Bits,
        _ when Kind != other.Kind => false,
        (ValueKind.Binary, _) => AsBytes().AsSpan().SequenceEqual(other.AsBytes()),
        (ValueKind.Array or ValueKind.Map, _) =>
            ReferenceEquals(this, other) || ItemsEqual(other, Nesting.Deeper(depth)),
        _ => Bits == other.Bits,
    };

    // Every bit goes through a seeded hash, so a peer cannot choose keys that collide.
    internal int HashAt(int depth) => Kind switch
    {
        ValueKind.Text => Content!.GetHashCode(),
        ValueKind.Binary => HashOf(AsBytes()),
        ValueKind.Array or ValueKind.Map => ItemsHash(Nesting.Deeper(depth)),
        _ => HashCode.Combine((int)Bits, (int)(Bits >> 32)),
    };

    /// <summary>For arrays and maps: whether the other, holds equal items in the same order.</summary>
    private protected virtual bool ItemsEqual(Value other, int depth) => false;

    private protected virtual int ItemsHash(int depth) => 0;

    public override string ToString() => Kind switch
    {
        ValueKind.Nil => "nil",
        ValueKind.Boolean => Bits != 0 ? "true" : "false",
        ValueKind.Binary => Convert.ToHexString(AsBytes()),
        _ => As<string>(),
    };

    private protected static InvalidOperationException NotAMap() =>
        new("Map indexor not supported in this context.");

    private static int HashOf(byte[] bytes)
    {
        var hash = default(HashCode);
        hash.AddBytes(bytes);
        return hash.ToHashCode();
    }
}
