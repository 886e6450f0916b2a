/*
 * Runs script listeners and routines over a set number of frames or seconds and checks the order
 * in which they ran. The constructor defines note, which appends a text to a script table, and
 * Notes joins that table with commas. Each test registers its functions first and then steps the
 * engine, which fires the beats and resumes the waiting routines.
 */
namespace Moravell.Tests;

public sealed class BeatAndRoutineTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public BeatAndRoutineTests() => engine.Run("notes = {} function note(text) notes[#notes + 1] = text end");

    private string Notes => engine.Get<string>("table.concat(notes, ', ')");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheBeatsFireInTheFramesOrderWithTheirSteps()
    {
        engine.Step();
        engine.Run("""
            VelmorEngine.Time.Scale = 0.5
            LateUpdateBeat:Add(note, "late")
            UpdateBeat:Add(function(step, unscaled) note(("frame %.2f %.2f"):format(step, unscaled)) end)
            FixedUpdateBeat:Add(function(step) note(("fixed %.2f"):format(step)) end)
            """);

        // A frame of 0.04 at scale 0.5 gives 0.02 of scaled time, room for one fixed step of 0.02.
        // The listeners were added in another order than they fire, so the order noted is that of
        // the beats.
        engine.Step(frameTime: 0.04);

        Assert.Equal("fixed 0.02, frame 0.02 0.04, late", Notes);
    }

    [Fact]
    public void AFailingListenerIsLoggedWithItsTracebackAndTheOthersRun()
    {
        engine.Run("""
            local function broken()
                UpdateBeat:Remove(broken)
                UpdateBeat:Remove(note, "removed")
                error "no luck"
            end
            UpdateBeat:Add(broken)
            UpdateBeat:Add(note, "removed")
            UpdateBeat:Add(note, "kept")
            """);

        // The failing listener removes itself and the next one during the first frame. So the
        // error comes once in two frames, "removed" never runs, and "kept" runs in both.
        engine.Step(2);

        Assert.Matches(@"test:4: no luck\s+stack traceback:", Assert.Single(engine.TakeErrors()));
        Assert.Equal("kept, kept", Notes);
    }

    [Fact]
    public void TheLooperRemovesItselfWhenABeatIsMissing()
    {
        engine.Run("LateUpdateBeat = nil; UpdateBeat:Add(note, 'frame')");

        engine.Step(2);

        // One error in two frames shows that the looper stopped at the first; the listener of the
        // intact UpdateBeat does not run either.
        Assert.Contains("LateUpdateBeat", Assert.Single(engine.TakeErrors()));
        Assert.Null(engine.LuaManager.GetComponent<LuaLooper>());
        Assert.Empty(Notes);
    }

    [Fact]
    public void RoutinesWaitForTimeAndForEachOtherAndCanBeStopped()
    {
        engine.Run("""
            local first = Routines.Start(function(name)
                note(name)
                Routines.WaitEndOfFrame()
                Routines.WaitFixedStep()
                Routines.WaitSeconds(0.5)
                note "waited"
            end, "began")
            local stopped = Routines.Start(function() Routines.WaitSeconds(1) note "never" end)
            Routines.Start(function()
                Routines.WaitFor(first)
                Routines.WaitFor(Routines.Wrap(note, "inner"))
                Routines.Stop(stopped)
                error "last words"
            end)
            """);

        // At 0.4 seconds the wait of 0.5 still holds the first routine, and through WaitFor the
        // third one.
        engine.StepSeconds(0.4);
        Assert.Equal("began", Notes);
        // The time is now 1.4 seconds, past the one second after which the stopped routine would
        // have noted "never".
        engine.StepSeconds(1);

        Assert.Equal("began, waited, inner", Notes);
        Assert.Matches(@"test:13: last words\s+stack traceback:", Assert.Single(engine.TakeErrors()));
        // This call runs outside any routine, so there is nothing to suspend and it must fail.
        Assert.Contains("only a routine can wait", engine.ErrorOf("Routines.WaitFrame()"));
    }
}
