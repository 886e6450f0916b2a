/*
 * Subscribes Lua functions to engine events, triggers those events by stepping a frame or writing
 * to the log, and compares what the listeners recorded. The constructor creates the Lua table
 * `heard`, to which listeners append, and Heard joins it into one string that shows both content
 * and order. The table is global, as are listeners that a later script removes, because a Lua
 * local would not outlive the Run that declared it.
 */
namespace Moravell.Tests;

/// <summary>The callbacks that the engine itself raises, subscribed from Lua.</summary>
public sealed class EngineCallbackTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public EngineCallbackTests() => engine.Run("heard = {}");

    private string Heard => engine.Get<string>("table.concat(heard, '; ')");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EachCameraTellsItsDrawingStepsWithItself()
    {
        // The render listener is built from a function and a table, and the table arrives as its
        // `self` ahead of the camera. Subtracting a listener needs the same function that was
        // added, hence the global `cull`.
        engine.Run("""
            local Camera = VelmorEngine.Camera
            eye = VelmorEngine.SceneObject.New("Eye"):AddComponent(Camera)
            function note(step, camera) heard[#heard + 1] = step .. " " .. tostring(camera == eye) end
            cull = function(camera) note("cull", camera) end
            Camera.BeforeCull = Camera.BeforeCull + cull
            Camera.BeforeRender = Camera.BeforeRender + Camera.CameraCallback(function(self, camera)
                note(self.step, camera)
            end, { step = "render" })
            Camera.AfterRender = Camera.AfterRender + function(camera) note("after", camera) end
            """);
        engine.Step();
        engine.Run("VelmorEngine.Camera.BeforeCull = VelmorEngine.Camera.BeforeCull - cull");
        engine.Step();

        // The first frame records three steps; the second records two, because `cull` was removed
        // in between.
        Assert.Equal("cull true; render true; after true; render true; after true", Heard);
    }

    [Fact]
    public void TheLogCallbackHearsEveryLevelWithItsStackAndOtherThreadsLinesOnTheMainThread()
    {
        // The filter keeps unrelated log lines out of `heard`. Each entry ends with the level and
        // the length of the stack text, so a printed line without a stack gives "0 0".
        engine.Run("""
            local Application = VelmorEngine.Application
            Application.LogWritten = Application.LogWritten + function(message, stack, level)
                if message:find("to hear") then heard[#heard + 1] = message .. " " .. level .. " " .. #stack end
            end
            levels = VelmorEngine.LogLevel.Info .. VelmorEngine.LogLevel.Warning .. VelmorEngine.LogLevel.Error
            print "to hear: printed"
            """);
        Log.Warning("to hear: warned");
        try
        {
            // The exception is really thrown because .NET fills in its stack trace only then.
            throw new InvalidOperationException("to hear: failed");
        }
        catch (InvalidOperationException error)
        {
            Log.Exception(error);
        }

        // Anything but exactly one error yields -1, which fails the assertions below.
        var stackLength = engine.TakeErrors() is [_] ? engine.LogEntries.Last().StackTrace.Length : -1;
        Assert.Equal("012", engine.Get<string>("levels"));
        var failed = $"System.InvalidOperationException: to hear: failed 2 {stackLength}";
        Assert.Equal($"to hear: printed 0 0; to hear: warned 1 0; {failed}", Heard);
        Assert.True(stackLength > 0);

        // Join ensures the line has been logged before the count is read. The count is still 3, so
        // the listener has not run yet; the next Step delivers the line.
        var afar = new Thread(() => Log.Info("to hear: from afar"));
        afar.Start();
        afar.Join();
        Assert.Equal(3, engine.Get<int>("#heard"));
        engine.Step();
        Assert.Equal("to hear: from afar 0 0", engine.Get<string>("heard[4]"));
    }

    [Fact]
    public void WhatTheLogListenersLogOrRaiseIsWrittenButNotToldToThem()
    {
        // The first listener logs and the second raises, both while a message is being delivered.
        // If those lines were told to the listeners too, each would cause another without end.
        engine.Run("""
            local Application = VelmorEngine.Application
            Application.LogWritten = Application.LogWritten + function(message)
                heard[#heard + 1] = message
                VelmorEngine.Log.Warning("heard " .. message)
            end
            failing = function(message) error("cannot hear " .. message) end
            Application.LogWritten = Application.LogWritten + failing
            """);
        Log.Info("one");
        Log.Info("two");
        engine.Run("VelmorEngine.Application.LogWritten = VelmorEngine.Application.LogWritten - failing");

        // Only the two original messages were heard, yet the log holds a warning and an error for
        // each, so the failing listener doesn't stop the other.
        Assert.Equal("one; two", Heard);
        Assert.Equal(["heard one", "heard two"], engine.LogLines.Where(line => line.StartsWith("heard")));
        Assert.All(engine.TakeErrors(), error => Assert.Contains("cannot hear ", error));
        Assert.Equal(2, engine.LogLines.Count(line => line.Contains("cannot hear ")));
    }

    [Fact]
    public void TheDesktopAnswersInTheNextFrameThatItHasNoAdvertisingIdentifier()
    {
        engine.Run("""
            VelmorEngine.Application.RequestAdvertisingIdentifier(function(identifier, isTracking, error)
                heard[#heard + 1] = string.format("[%s] %s %s", identifier, tostring(isTracking), error)
            end)
            """);
        // Nothing is heard until a frame has been stepped, so the callback does not run inside the
        // request.
        Assert.Equal("", Heard);

        engine.Step();

        Assert.Equal("[] false The advertising identifier is not available on this platform.", Heard);
    }
}
