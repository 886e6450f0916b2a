using Velmor.Lua;
using Velmor.Lua.Debugging;

// Scripts write to the log and time their own spans from the global module.
[assembly: Bind(typeof(LuaLog), Only = "Info Warning Error", As = "LuaLog")]
[assembly: Bind(typeof(LuaProfiler), As = "LuaProfiler")]

// Settings alone: nothing attaches a debugger or replaces a host method.
[assembly: Bind(typeof(ScriptDebugger), As = "ScriptDebugger")]
[assembly: Bind(typeof(ScriptBreakpoint), As = "ScriptBreakpoint")]
[assembly: Bind(typeof(Injection))]
[assembly: Bind(typeof(InjectionPoint))]
