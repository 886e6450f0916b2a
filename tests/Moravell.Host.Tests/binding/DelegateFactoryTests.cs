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

        Assert.Equal("0112", ArgumentCounts);
        Assert.Same(plain.Target, tween.Target);
        Assert.Same(whole.Target, Create<Action<int>>(F()).Target);
    }

    [Fact]
    public void RemovingTakesTheFirstEntryAndGivesItsHoldBackInTheNextFrame()
    {
        var function = F();
        Action host = () => { };
        var callback = Create<Action>(function);

        var rest = DelegateFactory.RemoveDelegate(callback + host + Create<Action>(F()), function)!;
        Assert.Equal([host, callback], rest.GetInvocationList());
        Assert.Same(host, DelegateFactory.RemoveDelegate(host, function));
        Assert.Null(DelegateFactory.RemoveDelegate(DelegateFactory.RemoveDelegate(rest, host)!, callback));

        callback();
        engine.Step();
        callback();

        Assert.False(function.IsAlive);
        Assert.Equal("0", ArgumentCounts);
    }

    private static T Create<T>(LuaFunction? function, LuaTable? self = null)
        where T : Delegate => (T)DelegateFactory.CreateDelegate(typeof(T), function, self);

    private LuaFunction F() => engine.Lua.GetFunction("f")!;
}
