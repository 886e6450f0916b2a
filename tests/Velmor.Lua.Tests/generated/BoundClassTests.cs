/*
 * Runs Lua scripts against the classes bound from the Game namespace and checks what the scripts
 * see and cause. The constructor binds those classes into the fixture's state and leaves two
 * globals that the scripts rely on: Shop, the class table, and shop, an instance named corner. The
 * theories paste an expression or a statement into a script and compare the logged line or the
 * raised reason. The facts cover variables, events, callbacks and the generated reference text.
 * Static members of Game.Shop are shared by the whole process, so what a test adds there from the
 * host it must also take off.
 */
namespace Velmor.Lua.Tests;

public sealed class BoundClassTests : LuaFixture
{
    /// <summary>
    /// Binding comes first because the script already reads Game.Shop. The string argument picks
    /// the constructor that sets the name.
    /// </summary>
    public BoundClassTests()
    {
        LuaBinder.Bind(State);
        State.DoString("Shop = Game.Shop; shop = Shop.New 'corner'");
    }

    /// <summary>
    /// The expressions go into one print call, so the expected text is their values joined by tabs,
    /// evaluated from left to right. That order matters for the lazy Receipt: it is nil until
    /// Shop.Buy() has returned one, and a table afterwards. Arguments are converted, so Price('2',
    /// 3.9) multiplies 2 by 3. Join('-') has no texts and gives an empty string, hence the leading
    /// tab.
    /// </summary>
    [Theory]
    [InlineData("shop.Name", "corner")]
    [InlineData("shop", "shop corner")]
    [InlineData("shop:Price(2)", "20")]
    [InlineData("shop:Price('2', 3.9)", "6")]
    [InlineData("shop:GetItem(4)", "shelf 4")]
    [InlineData("Shop.Describe(shop), Shop.Describe 'a', Shop.Describe(1)", "shop\ttext\tnumber")]
    [InlineData("Shop.Describe(nil)", "shop")]
    [InlineData("Shop.Join('-'), Shop.Join('-', 'a', 2)", "\ta-2")]
    [InlineData("Shop.TryHalve(7)", "false\t3")]
    [InlineData("Shop.Motto, Shop.Floors, Shop.HasRoof, Game.Stall.IsOpen, Shop.Size.Large", "fair\t3\t1\t0\t200")]
    [InlineData("Game.Stall.New():Price(1), Game.Stall.Motto", "10\tfair")]
    [InlineData("shop:Painted() == shop, Game.Decorations.Painted(shop) == shop", "true\ttrue")]
    [InlineData("Game.Till.Ring(1), Game.Till.Count", "object\t7")]
    [InlineData("Game.Till.Secret, Game.Till.New, Shop.HostOnly, Shop.Fill", "nil\tnil\tnil\tnil")]
    [InlineData("Game.Receipt, Shop.Buy().Total, type(Game.Receipt)", "nil\t5\ttable")]
    [InlineData("require 'Game.Receipt' == Game.Receipt, Game.Receipt.New().Total", "true\t5")]
    public void MembersAnswerByTheirKind(string expressions, string printed)
    {
        State.DoString($"print({expressions})");
        Assert.Equal([printed], Logged);
    }

    /// <summary>
    /// Calling with a dot passes no self, so shop.Sell(1) arrives as one argument where two are
    /// needed. With a colon the object counts as argument 1, which is why shop:Price({}) blames
    /// argument 2.
    /// </summary>
    [Theory]
    [InlineData("shop.Sell(1)", "no overload for method takes '1' arguments")]
    [InlineData("shop.Sell(5, 1)", "bad argument #1 (Game.Shop expected, got number)")]
    [InlineData("shop.Sell(Shop.Buy(), 1)", "Game.Shop expected, got Game.Receipt")]
    [InlineData("shop.Sell(io.stdout, 1)", "bad argument #1 (Game.Shop expected, got userdata)")]
    [InlineData("shop:Price({})", "bad argument #2 (number expected, got table)")]
    [InlineData("shop:Price()", "invalid arguments to method: Game.Shop.Price")]
    [InlineData("Shop.Describe(true)", "invalid arguments to method: Game.Shop.Describe")]
    [InlineData("Shop.New(1, 2)", "invalid arguments to ctor method: Game.Shop.New")]
    [InlineData("Game.Stall.New(1)", "invalid arguments to ctor method: Game.Stall.New")]
    [InlineData("Shop.Motto = 'x'", "Motto is not a writable variable")]
    [InlineData("shop.Sold = print", "an event can only change by + and -")]
    [InlineData("System.Action_int(42)", "bad argument #1 (function expected, got number)")]
    [InlineData("System.Action_int()", "bad argument #1 (function expected, got no value)")]
    [InlineData("System.Action_int(print, 1)", "bad argument #2 (table expected, got number)")]
    [InlineData("Shop.Ask(function() end)", "number expected, got nil")]
    public void MisuseIsALuaErrorAlsoInACoroutine(string statement, string reason)
    {
        // The reason travels as a global, so the quotes inside it need no escaping; the statement
        // is pasted as code.
        State.SetGlobal("reason", reason);
        // The same misuse runs on the main thread and again inside a coroutine, which has a Lua
        // stack of its own.
        State.DoString($"""
            local function misuse() {statement} end
            fails(reason, misuse)
            coroutine.wrap(fails)(reason, misuse)
            """);
    }

    [Fact]
    public void VariablesAreWrittenThroughObjectsAndClassTables()
    {
        // The static is assigned through the derived class's table, yet it has to land in the one
        // field that Shop declares.
        var results = State.DoString("Game.Stall.visitors = 4; shop.Kind = Shop.Size.Large; return shop");

        Assert.Equal(4, Game.Shop.visitors);
        Assert.Equal(Game.Shop.Size.Large, ((Game.Shop)results[0]!).Kind);
    }

    /// <summary>
    /// Subtraction works only if the same Lua function or wrapper gives an equal delegate each
    /// time, and it removes the last match. From plain, withSelf, plain the sale of 1 hears "1!1";
    /// taking off plain and withSelf leaves the first plain, so the sale of 2 hears "2". A callback
    /// made from nil can be added and called without effect, and answers 0 where a number is due.
    /// Ask adds the 5 letters of "price" to 2^53, a sum that a double cannot hold.
    /// </summary>
    [Fact]
    public void EventsAndCallbackVariablesTakePlusAndMinus() => State.DoString("""
        local heard = ""
        local function plain(count) heard = heard .. count end
        local withSelf = System.Action_int(function(self) heard = heard .. self.mark end, { mark = "!" }, "ignored")
        local function sell(count)
            heard = ""
            shop:Sell(count)
            return heard
        end

        shop.Sold = shop.Sold + plain + withSelf + plain
        assert(sell(1) == "1!1")
        shop.Sold = shop.Sold - plain - withSelf
        assert(sell(2) == "2")
        shop.Sold = shop.Sold - plain

        shop.onSale = shop.onSale + withSelf + plain + System.Action_int(nil)
        assert(sell(3) == "!3")
        shop.onSale = shop.onSale - plain - withSelf
        assert(sell(4) == "")

        assert(Shop.Ask(function(what) return #what + 9007199254740992LL end) == 9007199254740997LL)
        assert(Shop.Ask(System.Func_string_long(nil)) == 0 and Shop.Bell(print))
        """);

    [Fact]
    public void WhatAStateHasPutOnStaticEventsIsTakenOffWithIt()
    {
        Action<int> host = _ => { };
        Game.Shop.Opened += host;
        State.DoString("""
            local function f() end
            Shop.Opened = Shop.Opened + f + f + System.Action_int(f, {})
            Shop.Closed = Shop.Closed + f
            Shop.Opened = Shop.Opened - f
            """);
        // Opened has the host's handler plus three added by the script less one taken off, which
        // makes 3.
        Assert.Equal((3, 1), Game.Shop.Listeners);

        State.Dispose();

        // Disposing the state removes its own handlers from both events and must leave the host's
        // in place.
        Assert.Equal((1, 0), Game.Shop.Listeners);
        // The event outlives this test, so a handler left here would change the counts of a later
        // run.
        Game.Shop.Opened -= host;
    }

    /// <summary>
    /// The note is declared over two lines, and a line break would end the list item's text early,
    /// so the two are joined by a space.
    /// </summary>
    [Fact]
    public void TheReferenceNotesWhyACallbackIsThereOnOneLine()
    {
        Assert.Contains("\n| `Game.Shop.Bell` | `()` |\n", LuaBinder.Reference);
        Assert.EndsWith("|\n\n- `Game.Shop.Bell`: Rung at the door.", LuaBinder.Reference);
    }
}
