/*
 * Tests how long host references keep Lua values alive, and how tables are read and written from
 * the host. The lifetime tests put the value into a weak table, whose entry becomes nil once
 * nothing else holds it.
 */
namespace Velmor.Lua.Tests;

public sealed class LuaReferenceTests : LuaFixture
{
    [Fact]
    public void AValueHasOneCountedReference()
    {
        // Fetching the function twice gives one object that counts two uses. Dispose takes off the
        // first and DisposeLater the second, but the reference stays set until the collection.
        State.DoString("f = function() return {} end; weak = setmetatable({ f }, { __mode = 'v' })");
        var function = State.GetFunction("f")!;
        Assert.Same(function, State.GetFunction("f"));
        State.DoString("f = nil");

        function.Dispose();
        function.DisposeLater();
        Assert.True(function.IsSet());
        State.CollectGarbage();

        Assert.False(function.IsSet());
        State.DoString("assert(weak[1] == nil)");
    }

    [Fact]
    public void AReferenceThatTheHostLosesIsReleased()
    {
        DefineEcho<LuaTable>("echo");
        State.DoString("weak = setmetatable({ echo {} }, { __mode = 'v' })");

        // The order matters: the host's finalizers must have run before the state collects, or the
        // table would still be referenced.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        State.CollectGarbage();

        State.DoString("assert(weak[1] == nil)");
    }

    [Fact]
    public void TablesAreReadAndWrittenWithoutRaisingAcrossTheHost()
    {
        // The __index function raises on absent keys, so ToArray has to find the end of the array
        // at index 4 without calling it. Get does call it, and its error arrives as a
        // LuaException.
        State.DoString("t = setmetatable({ 4, 5, a = 'x', b = 2 }, { __index = function() error('strict', 0) end })");
        var table = State.GetTable("t")!;

        table.Set(3, 6);

        Assert.Equal([4, 5, 6], table.ToArray<int>());
        Assert.Equal(new Dictionary<string, string> { ["a"] = "x", ["b"] = "2" }, table.ToDictionary<string>());
        Assert.Equal("strict", Assert.Throws<LuaException>(() => table.Get<int>("missing")).Reason);
        Assert.Throws<LuaException>(() => table.Set(double.NaN, 1));
        Assert.Throws<LuaException>(table.ToDictionary<bool>);
    }
}
