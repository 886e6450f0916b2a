namespace Velmor.MessagePack;

/// <summary>Scripts know these by number.</summary>
public enum ValueKind
{
    Nil,
    Boolean,
    Signed,
    Unsigned,
    Single,
    Double,
    Text,
    Binary,
    Array,
    Map,
}
