/*
 * Tests the Lua state as the host uses it: running scripts, loading them by name, calling
 * functions by path, passing errors between host and script, and closing. Most tests register
 * small host functions and let a script call them, so control passes from host to Lua and back,
 * sometimes nested. The fixture supplies scripts through Scripts and collects printed and reported
 * lines in Logged.
 */
namespace Velmor.Lua.Tests;

public sealed class LuaStateTests : LuaFixture
{
    /// <summary>
    /// The trace event "stop" marks a finished trace, so the count stays 0 if the loop is only
    /// interpreted.
    /// </summary>
    [Fact]
    public void TheCompilerProducesMachineCode() => State.DoString("""
        local traces = 0
        jit.attach(function(what) if what == "stop" then traces = traces + 1 end end, "trace")
        local sum = 0
        for i = 1, 10000 do sum = sum + i end
        assert(traces > 0)
        """);

    [Fact]
    public void ScriptsComeFromTheLoaderAndErrorsCarryFileLineAndTraceback()
    {
        // The module name Logic.Game is looked up as Logic/Game. The error stands on the second
        // line of that text, and the reason names it as Logic/Game.lua:2.
        Scripts["Main.lua"] = "print('hello', nil, 3)\nrequire('Logic.Game').Fail()";
        Scripts["Logic/Game"] = "return { Fail = function()\nerror('boom') end }";

        var failure = Assert.Throws<LuaException>(() => State.DoFile("Main.lua"));

        Assert.Equal(["hello\tnil\t3"], Logged);
        Assert.Equal("Logic/Game.lua:2: boom", failure.Reason);
        Assert.Matches(@"stack traceback:[\s\S]*Main\.lua:2", failure.Message);
        State.DoString("fails('cannot find the script No/Such', require, 'No.Such')");
    }

    [Fact]
    public void FunctionsAreCalledByPath()
    {
        // The trailing nil must survive as a third result, and the integer 1 returns as a double.
        // A function without results gives null, as does a path that leads through a function,
        // which is also logged.
        State.DoString("Game = { Swap = function(a, b) return b, a, nil end, Nothing = function() end }");

        Assert.Equal(["x", 1.0, null], State.CallFunction("Game.Swap", 1, "x"));
        Assert.Null(State.CallFunction("Game.Nothing"));
        Assert.Null(State.CallFunction("Game.Swap.Deeper"));
        Assert.Equal(["Lua function Game.Swap.Deeper not exists"], Logged);
    }

    /// <summary>
    /// Host errors must keep their bare text however often they cross between host and Lua.
    /// Yielding through a host call has to fail, since the host's frame cannot be suspended. The
    /// function forever nests host calls until the stack is full; deep adds 1 after its call, so it
    /// is no tail call and its frames pile up too. Its print is replaced to keep the log quiet.
    /// </summary>
    [Fact]
    public void ErrorsKeepTheirTextThroughCoroutinesAndNesting()
    {
        State.SetFunction("throw", _ => throw new InvalidOperationException("host says no"));
        State.SetFunction("call", lua =>
        {
            lua.To<LuaFunction>(1).Call();
            return 0;
        });

        State.DoString("""
            fails("host says no", throw)
            fails("host says no", call, function() call(throw) end)
            fails("inner", call, function() error("inner", 0) end)
            local ok, reason = coroutine.resume(coroutine.create(function() call(throw) end))
            assert(not ok and reason == "host says no")
            assert(not coroutine.resume(coroutine.create(function() call(coroutine.yield) end)))

            local function forever() call(forever) end
            assert(select(2, pcall(forever)):find("stack overflow"))
            local function deep() call(print) return 1 + deep() end
            print = function() end
            assert(not pcall(deep))
            """);
        var failure = Assert.Throws<LuaException>(() => State.DoString("call(throw)"));
        // The host's exception stays reachable inside the LuaException, not merely its text.
        Assert.IsType<InvalidOperationException>(failure.GetBaseException());
    }

    [Fact]
    public void AScriptsFailingFinalizerIsLoggedEvenWhenTheHostIsAllocating()
    {
        // The proxy is garbage at once, so its finalizer runs whenever the collector next gets to
        // it.
        State.DoString("getmetatable(newproxy(true)).__gc = function() error 'too late' end");

        // The host's own allocations drive the collector here. The error must go to the log and
        // not out of SetGlobal, and the bound ends the loop if it never appears.
        for (var i = 0; i < 100_000 && Logged.Count == 0; i++)
            State.SetGlobal("text", $"garbage {i}");

        Assert.Contains("too late", Assert.Single(Logged));
    }

    [Fact]
    public void AScriptMayCloseItsOwnState()
    {
        var function = State.GetFunction("print")!;
        State.SetFunction("close", lua =>
        {
            lua.State.Dispose();
            return 0;
        });

        // The state is disposed in the middle of this script, which must still finish and return
        // its value. Afterwards the references are dead and further calls raise.
        Assert.Equal(["still running"], State.DoString("close() return 'still ' .. 'running'"));
        Assert.False(function.IsAlive);
        Assert.Throws<LuaException>(function.Call);
        Assert.Throws<LuaException>(() => State.DoString(""));
    }

    [Fact]
    public void TheCLibrariesOpen()
    {
        // Opened libraries are loaded at once, while a preloaded one waits for the script's
        // require.
        State.OpenLibrary(NativeModule.Lpeg);
        State.OpenLibrary(NativeModule.Json);
        State.OpenLibrary(NativeModule.SafeJson);
        State.Preload(NativeModule.SocketCore);

        State.DoString("""
            assert(require("bit").band(6, 3) == 2)
            assert(lpeg.match(lpeg.C(lpeg.R "09" ^ 1), "42x") == "42")
            assert(require("cjson").decode('{"a":[1]}').a[1] == 1)
            assert(require("cjson.safe").decode("{") == nil)
            assert(require("socket.core").gettime() > 0)
            """);
    }
}
