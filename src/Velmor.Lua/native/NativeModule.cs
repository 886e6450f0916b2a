namespace Velmor.Lua;

/// <summary>A Lua library written in C and installed with the system. LuaJIT itself brings <c>bit</c>.</summary>
public sealed record NativeModule(string Name, string Library)
{
    public static NativeModule Lpeg => new("lpeg", "liblua5.1-lpeg.so.2");

    public static NativeModule SocketCore => new("socket.core", "liblua5.1-socket.so.2");

    public static NativeModule Json => new("cjson", "liblua5.1-cjson.so.0");

    public static NativeModule SafeJson => Json with { Name = "cjson.safe" };

    internal nint FindOpener() => LuaRuntime.Export(Library, $"luaopen_{Name.Replace('.', '_')}");
}
