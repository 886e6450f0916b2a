namespace Velmor.Lua;

/// <summary>Bytes that reach Lua as a string, exactly as they are, where a byte array would be an object.</summary>
public readonly record struct LuaString(byte[]? Bytes);
