/*
 * Looks up a key through the value's indexer and converts the result to the type of the method
 * called, so the caller must know which type the sender stored.
 */
using Velmor.MessagePack;

namespace Moravell;

/// <summary>Typed reads of a map. A missing key, or a value that does not fit the type, is an error.</summary>
public static class MPackHelper
{
    public static string? MPackKeyToString(Value mp, string key) => mp[key].AsText();

    public static int MPackKeyToInt(Value mp, string key) => mp[key].As<int>();

    public static sbyte MPackKeyToSByte(Value mp, string key) => mp[key].As<sbyte>();

    public static short MPackKeyToShort(Value mp, string key) => mp[key].As<short>();

    public static long MPackKeyToLong(Value mp, string key) => mp[key].As<long>();

    /// <summary>
    /// Takes 0 to 255, so a stored 300 is an error and is not cut down to 44.
    /// </summary>
    public static byte MPackKeyToByte(Value mp, string key) => mp[key].As<byte>();

    public static ushort MPackKeyToUshort(Value mp, string key) => mp[key].As<ushort>();

    public static uint MPackKeyToUint(Value mp, string key) => mp[key].As<uint>();

    public static ulong MPackKeyToUlong(Value mp, string key) => mp[key].As<ulong>();

    public static bool MPackKeyToBool(Value mp, string key) => mp[key].As<bool>();

    /// <summary>
    /// Returns the value unconverted, so a nested map can be passed back as mp to the other reads.
    /// </summary>
    public static Value MPackWithKey(Value mp, string key) => mp[key];
}
