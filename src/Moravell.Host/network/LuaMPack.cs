/*
 * Fills a map one key at a time, wrapping each plain value by its declared type before the
 * inherited Set stores it, and finally encodes the whole map to bytes for sending.
 */
using Velmor.MessagePack;

namespace Moravell;

/// <summary>A map for the scripts to fill. The operation chosen fixes each value's form on the wire.</summary>
public class LuaMPack : MapValue
{
    public static LuaMPack CreateLuaMPack() => new();

    public static ArrayValue CreatePackArray() => new();

    public void AddInt(string key, int val) => Set(key, OfSigned(val));

    public void AddSbyte(string key, sbyte val) => Set(key, OfSigned(val));

    public void AddShort(string key, short val) => Set(key, OfSigned(val));

    public void AddLong(string key, long val) => Set(key, OfSigned(val));

    /// <summary>
    /// The parameter's type picks the form, not the number: 5 goes through OfUnsigned here but
    /// through OfSigned in AddInt.
    /// </summary>
    public void AddByte(string key, byte val) => Set(key, OfUnsigned(val));

    public void AdduShort(string key, ushort val) => Set(key, OfUnsigned(val));

    public void AddUint(string key, uint val) => Set(key, OfUnsigned(val));

    public void AddUlong(string key, ulong val) => Set(key, OfUnsigned(val));

    public void AddBool(string key, bool val) => Set(key, OfBoolean(val));

    public void AddString(string key, string val) => Set(key, OfText(val));

    /// <summary>
    /// Nests a map or other value under the key; null is handed to Set unchecked.
    /// </summary>
    public void AddMPack(string key, Value? val) => Set(key, val);

    public void AddMPackArray(string key, ArrayValue? val) => Set(key, val);

    public byte[] GetEncodeToBytes() => Encode();
}
