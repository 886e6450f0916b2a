/*
 * Checks how DelegateFactory turns a script function into a host delegate, shares the bridge
 * behind it and lets go of it again. The script function f records the number of arguments of each
 * call, and ArgumentCounts joins those numbers, so "0112" stands for four calls. F fetches the
 * function anew each time, which lets the tests see whether equal requests end at the same bridge.
 */
using Velmor.Lua;
using Velmor.Tweening;
using Velmor.Tweening.Core;
using VelmorEngine.Events;

namespace Moravell.Tests;

public sealed class DelegateFactoryTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public DelegateFactoryTests() => engine.Run("calls = {} function f(...) calls[#calls + 1] = select('#', ...) end");

    private string ArgumentCounts => engine.Get<string>("table.concat(calls)");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void WithoutAFunctionTheCallbackAnswersItsDefault()
    {
        Assert.False(Create<Predicate<int>>(null)(1));
        Assert.Equal(default, Create<ValueGetter<Rect>>(null)());
        // Without a function there is nothing to tell two callbacks apart, and the same delegate
        // is handed out again.
        Assert.Same(Create<Action>(null), Create<Action>(null));
        Assert.Equal(
            "Delegate System.Action<System.Guid> not register",
            Assert.Throws<LuaException>(() => Create<Action<Guid>>(F())).Message);
    }

    [Fact]
    public void OneFunctionHasOneBridgeForEachSignatureAndSelf()
    {
        var (plain, tween) = (Create<Action>(F()), Create<TweenCallback>(F()));
        var (whole, fraction) = (Create<Action<int>>(F()), Create<VelmorAction<float>>(F()));
        var withSelf = Create<Action<int>>(F(), engine.Lua.NewTable());

        tween();
        whole(1);
        fraction(0.5f);
        withSelf(1);

        // The calls pass no argument, one, one, and one with self before it, which makes two.
        Assert.Equal("0112", ArgumentCounts);
        // Action and TweenCallback are different types with the same signature, so they share a
        // bridge.
        Assert.Same(plain.Target, tween.Target);
        Assert.Same(whole.Target, Create<Action<int>>(F()).Target);
    }

    [Fact]
    public void RemovingTakesTheFirstEntryAndGivesItsHoldBackInTheNextFrame()
    {
        var function = F();
        Action host = () => { };
        var callback = Create<Action>(function);

        // The list is callback, host and a second callback on the same bridge. Removing by
        // function drops the first of them only and keeps the order of the rest.
        var rest = DelegateFactory.RemoveDelegate(callback + host + Create<Action>(F()), function)!;
        Assert.Equal([host, callback], rest.GetInvocationList());
        // A delegate without an entry for the function comes back unchanged.
        Assert.Same(host, DelegateFactory.RemoveDelegate(host, function));
        Assert.Null(DelegateFactory.RemoveDelegate(DelegateFactory.RemoveDelegate(rest, host)!, callback));

        // The removed callback still reaches the script until the next step. The call after it
        // adds nothing, so a single "0" is recorded.
        callback();
        engine.Step();
        callback();

        Assert.False(function.IsAlive);
        Assert.Equal("0", ArgumentCounts);
    }

    [Fact]
    public void ASecondArgumentPassesSelfFirstEvenWhenItIsNil()
    {
        // The third constructor gets an argument too many, which is ignored.
        engine.Run("""
            function g(...) calls[#calls + 1] = select('#', ...) .. ':' .. tostring((...)) end
            plain, nilSelf, third = System.Action_int(g), System.Action_int(g, nil), System.Action_int(g, nil, {})
            """);
        foreach (var name in new[] { "plain", "nilSelf", "third" })
            engine.Get<Action<int>>(name)(5);
        // Passing null as self is not the same as leaving it out: the function gets two arguments,
        // nil and 5.
        Create<Action<int>>(engine.Lua.GetFunction("g"), null)(5);

        Assert.Equal("1:5 2:nil 2:nil 2:nil", engine.Get<string>("table.concat(calls, ' ')"));
    }

    private static T Create<T>(LuaFunction? function)
        where T : Delegate => (T)DelegateFactory.CreateDelegate(typeof(T), function);

    /// <summary>
    /// Kept apart from the overload above because a null table here still means that self is
    /// passed.
    /// </summary>
    private static T Create<T>(LuaFunction? function, LuaTable? self)
        where T : Delegate => (T)DelegateFactory.CreateDelegate(typeof(T), function, self);

    private LuaFunction F() => engine.Lua.GetFunction("f")!;
}
