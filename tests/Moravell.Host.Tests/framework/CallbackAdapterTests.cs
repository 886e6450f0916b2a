/*
 * Checks the adapters in Util that turn Lua functions into .NET callbacks for gestures,
 * attribution, login and sockets. Scripts run in a ScriptedEngine and mostly append what they hear
 * to the Lua table seen, which the tests read back as a string array. Beyond the values passed on,
 * the tests cover how long a function is held, which thread runs it, what happens to its errors,
 * and what a nil or released function gives. Steps of the engine separate the moment a callback is
 * called from the moment its effect is checked.
 */
using com.velmor.attribution;
using Tessaly.SDK;
using Velmor.Http.WebSockets;
using Velmor.Lua;

namespace Moravell.Tests;

public sealed class CallbackAdapterTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheGestureAdaptersHearADragUntilThePurgeTakesTheirFunctionsOffButNotOffTheScriptsOwn()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.IsOrthographic = true;
        var box = new SceneObject("Box").AddComponent<BoxCollider>();
        (box.Transform.Position, box.Size) = (new Vector3(0, 0, 10), new Vector3(2, 2, 1));
        // Six handlers go through Util, and the last one, "own", is made directly with
        // DragEndHandler. Both kinds sit on DragEnd, so the purge can be seen to tell them apart.
        // Each line of seen holds a name, the finger index and the x position.
        engine.Run("""
            seen = {}
            local M, Util = Velmor.Gestures.GestureManager, Moravell.Util
            local function note(name)
                return function(g) seen[#seen + 1] = ("%s %d %d"):format(name, g.FingerIndex, g.Position.X) end
            end
            M.TouchStart = M.TouchStart + Util.GestureTouchStartCallback(note("start"))
            M.TouchDown = M.TouchDown + Util.GestureTouchDownCallback(note("down"))
            M.TouchUp = M.TouchUp + Util.GestureTouchUpCallback(note("up"))
            M.DragStart = M.DragStart + Util.GestureDragStartCallback(note("drag start"))
            M.Drag = M.Drag + Util.GestureDragCallback(note("drag"))
            M.DragEnd = M.DragEnd + Util.GestureDragEndCallback(note("drag end"))
            M.DragEnd = M.DragEnd + M.DragEndHandler(note("own"))
            """);
        Drag();
        // The press at 640 gives start, the move to 700 gives down and drag start, the move to 760
        // gives down and drag, and the release gives up and the two drag ends. Within one frame,
        // down comes before the drag events.
        Assert.Equal(
            [
                "start 0 640", "down 0 700", "drag start 0 700", "down 0 760", "drag 0 760", "up 0 760",
                "drag end 0 760", "own 0 760",
            ], engine.Get<string[]>("seen"));
        // Six, not seven: the handler made without Util is not recorded, which is why the purge
        // leaves it in place.
        Assert.Equal(6, Util.luafunctiondelegate.Count);

        // Emptying seen after the purge means the second drag shows just the handlers that
        // survived it.
        engine.Run("Moravell.Util.GCCollect() seen = {}");
        Drag();
        Assert.Equal(["own 0 760"], engine.Get<string[]>("seen"));
    }

    [Fact]
    public void TheAttributionAdaptersHearTheClientsAnswersAndTheSessionsKeepTheirFunction()
    {
        // The event named "level" produces the success answer and the one with an empty token the
        // failure, so both event callbacks are used in one session. The deep link function is kept
        // in the global linked for the test to call itself.
        engine.Run("""
            seen = {}
            local A, Util = com.velmor.attribution, Moravell.Util
            local function note(name) return function(answer) seen[#seen + 1] = name .. " " .. answer.Message end end
            local config = A.AttributionConfig.New("token", A.AttributionEnvironment.Sandbox)
            config.AttributionChanged = Util.LuaFunctionToAttributionChangedDelegate(function(attribution)
                seen[#seen + 1] = "changed " .. attribution.Network
            end)
            config.SessionTracked = Util.LuaFunctionToAttributionSessionSuccess(note("session"))
            config.EventTracked = Util.LuaFunctionToAttributionEventSuccess(note("tracked"))
            config.EventFailed = Util.LuaFunctionToAttributionEventFailure(note("failed"))
            A.Attributor.Start(config)
            A.Attributor.TrackEvent(A.AttributionEvent.New("level"))
            A.Attributor.TrackEvent(A.AttributionEvent.New(""))
            linked = Util.LuaFunctionToDeferredDeeplinkCallback(function(link) seen[#seen + 1] = "link " .. link end)
            function kept(failure) seen[#seen + 1] = "kept " .. failure.Message end
            function held(failure) seen[#seen + 1] = "held " .. failure.Message end
            """);
        engine.Step();
        // Called by hand after the step, so its line is expected after the client's answers.
        engine.Get<Action<string>>("linked")("moravell://home");

        var kept = engine.Lua.GetFunction("kept")!;
        var held = engine.Lua.GetFunction("held")!;
        var sessionFailed = Util.LuaFunctionToAttributionSessionFailure(kept);
        _ = Util.LuaFunctionToAttributionEventFailure(held);
        kept.Dispose();
        held.Dispose();
        // Disposing gives up the test's own hold on each function. The session failure adapter has
        // taken a hold of its own, so kept stays alive and can be called below; the event failure
        // adapter has not, so held is gone.
        Assert.Equal((true, false), (kept.IsAlive, held.IsAlive));
        sessionFailed(new com.velmor.attribution.SessionFailure { Message = "later" });
        Assert.Equal(
        [
            "changed Organic", "session Session recorded", "tracked Event recorded", "failed The event has no token.",
            "link moravell://home", "kept later",
        ], engine.Get<string[]>("seen"));
    }

    [Fact]
    public void TheLoginAdapterHandsTheServicesAnswersToTheMainThreadInTheirOrder()
    {
        engine.Run("""
            seen = {}
            callback = Moravell.Util.LuaFunctionToTessalyLoginCallback(function(first, second)
                seen[#seen + 1] = ("%s %s %s"):format(type(first), first, second)
            end)
            """);
        var callback = engine.Get<TessalyLoginCallback>("callback");
        // The callbacks are called from another thread, as a login service may do. Join waits
        // until both calls have returned, so the empty table afterwards shows that the answers are
        // queued, not that the thread was still on its way.
        var service = new Thread(() =>
        {
            callback.onLoginFailed("1001", "wrong password");
            callback.onLoginSuccess("""{"uid":7}""");
        });
        service.Start();
        service.Join();
        Assert.Empty(engine.Get<string[]>("seen"));

        // The step runs the queued answers on the main thread, failure first as called. A failure
        // passes its code as a string with the message; a success passes the number 0 with the
        // text it was given, so a script can tell them apart by type.
        engine.Step();
        Assert.Equal(["string 1001 wrong password", """number 0 {"uid":7}"""], engine.Get<string[]>("seen"));
    }

    [Fact]
    public void OnlyTheSocketsOpenCloseAndErrorCallbacksDropTheErrorsOfTheirFunctions()
    {
        // The function counts before it raises, so calls proves that it ran even where its error
        // disappears.
        engine.Run("""
            local Util = Moravell.Util
            local function fail() calls = (calls or 0) + 1 error("unheard") end
            opened, closed = Util.ToWSOpenDelegate(fail), Util.ToWSCloseDelegate(fail)
            failed, told = Util.ToWSErrorDelegate(fail), Util.ToWSMessageDelegate(fail)
            """);
        var logged = engine.LogEntries.Count;
        engine.Get<SocketOpened>("opened")(null!);
        engine.Get<SocketClosed>("closed")(null!, 1000, "bye");
        engine.Get<SocketFailed>("failed")(null!, new IOException("lost"));
        // Three calls with an unchanged log mean that the open, close and error adapters ran the
        // function and logged nothing. The message adapter below lets the LuaException reach its
        // caller instead.
        Assert.Equal((3, logged), (engine.Get<int>("calls"), engine.LogEntries.Count));

        var told = engine.Get<SocketText>("told");
        Assert.Contains("unheard", Assert.Throws<LuaException>(() => told(null!, "hi")).Reason);
    }

    [Fact]
    public void NilOrAReleasedFunctionMakesACallbackThatDoesNothing()
    {
        var released = engine.Lua.GetFunction("print")!;
        released.Dispose();
        // The same calls are made with null and with a disposed function; each adapter must still
        // return a callback that can be called.
        foreach (var f in new[] { null, released })
        {
            Util.ToWSMessageDelegate(f)(null!, "text");
            Util.ToWSBinaryDelegate(f)(null!, []);
            Util.ToWSErrorDescription(f)(null!, "reason");
            Util.ToWSIncompleteFrameDelegate(f)(null!, new Fragment(isText: true, []));
            Util.ToSkeletonEntryDelegate(f)(null!);
            Util.LuaFunctionToAttributionEventSuccess(f)(new EventSuccess());
            Util.LuaFunctionToAttributionEventFailure(f)(new EventFailure());
            Util.LuaFunctionToAttributionSessionSuccess(f)(new SessionSuccess());
            Util.LuaFunctionToAttributionSessionFailure(f)(new SessionFailure());
            Util.LuaFunctionToDeferredDeeplinkCallback(f)("moravell://home");
            Util.LuaFunctionToAttributionChangedDelegate(f)(new Attribution());
            var login = Util.LuaFunctionToTessalyLoginCallback(f);
            login.onLoginSuccess("{}");
            login.onLoginFailed("1001", "wrong password");
        }

        // Login answers wait for the main thread, so an error from them could appear no earlier
        // than this step.
        engine.Step();
        Assert.Empty(engine.TakeErrors());
    }

    /// <summary>
    /// Moves the pointer from x 640 through 700 to 760 at a fixed height. The step after each event
    /// gives every stage its own frame; without it, separate moves could not be told apart in seen.
    /// </summary>
    private void Drag()
    {
        engine.Window.Press(new Vector2(640, 360));
        engine.Step();
        engine.Window.Move(new Vector2(700, 360));
        engine.Step();
        engine.Window.Move(new Vector2(760, 360));
        engine.Step();
        engine.Window.Release(new Vector2(760, 360));
        engine.Step(2);
    }
}
