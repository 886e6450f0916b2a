/*
 * Prepares a Lua state for scripts: the log output and the destroyed-object test are set first,
 * then value forms and declared types are registered, and the time taken is logged.
 */
using Velmor.Lua;

/// <summary>Builds everything through which scripts reach the host, as the folder "declarations" lists it.</summary>
public static partial class LuaBinder
{
    public static void Bind(LuaState state)
    {
        var started = Time.RealTime;
        LuaLog.Output = WriteToLog;
        // Null, and any value that is not an engine object, counts as not destroyed.
        state.IsDestroyed = value => value is EngineObject { IsDestroyed: true };
        ValueRecords.Register(state);
        BindDeclared(state);
        LuaLog.Info($"Register lua type cost time: {Time.RealTime - started}");
    }

    private static void WriteToLog(LuaLogLevel level, string text)
    {
        Action<string> write = level switch
        {
            LuaLogLevel.Error => Log.Error,
            LuaLogLevel.Warning => Log.Warning,
            _ => Log.Info,
        };
        write(text);
    }
}
