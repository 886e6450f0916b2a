/*
 * Runs the probe's scripts through NLua, which reaches Subject by reflection: the instance is set
 * as a global, and the class is imported once its assembly is loaded.
 */
namespace Moravell.LuaProbe;

internal sealed class NLuaContender : Contender
{
    private readonly NLua.Lua lua = new();

    public NLuaContender()
    {
        lua["subject"] = new Subject();
        lua.DoString($"""
            luanet.load_assembly "{typeof(Subject).Assembly.GetName().Name}"
            Subject = luanet.import_type "{typeof(Subject).FullName}"
            """);
    }

    protected override Action Compile(string source)
    {
        var function = lua.LoadString(source, "probe");
        return () => function.Call();
    }

    protected override Func<int, int> CallbackOf(string source)
    {
        var function = (NLua.LuaFunction)lua.DoString(source)[0];
        // The result comes boxed, and Convert accepts whichever numeric type is inside, where an
        // unboxing cast would need the exact one.
        return argument => Convert.ToInt32(function.Call(argument)[0]);
    }
}
