namespace Velmor.Lua;

/// <summary>Where the bridge and the scripts' <c>print</c> write. Without an output, lines go to the console.</summary>
public static class LuaLog
{
    public static Action<LuaLogLevel, string>? Output { get; set; }

    public static void Info(string text) => Write(LuaLogLevel.Info, text);

    public static void Warning(string text) => Write(LuaLogLevel.Warning, text);

    public static void Error(string text) => Write(LuaLogLevel.Error, text);

    private static void Write(LuaLogLevel level, string text)
    {
        if (Output is null)
            Console.WriteLine(text);
        else
            Output(level, text);
    }
}
