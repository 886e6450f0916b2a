/*
 * Checks the order in which objects receive their callbacks, from creation through frames to
 * destruction and quitting. Probes log each callback under their object's name and may run React
 * during it to interfere. TakeCalls returns the calls logged since it last ran, so each assertion
 * covers only the steps in between. A frame time of 0 keeps fixed steps out of the expected lists.
 */
namespace VelmorEngine.Tests;

public sealed class LifeCycleTests : HeadlessEngine
{
    private int linesTaken;

    [Fact]
    public void ATreeWakesRunsAndDiesInOrder()
    {
        var parent = Probe.Asleep("a");
        var child = Probe.Asleep("b", parent);
        Step();
        Assert.Equal("", TakeCalls());

        parent.SceneObject.SetActive(true);
        Assert.Equal("a.Create a.Enable b.Create b.Enable", TakeCalls());

        Step();
        // This is the second frame, so 2/60 of a second has passed, enough for one fixed step of
        // 0.02.
        Assert.Equal("a.Start b.Start a.Fixed b.Fixed a.Update b.Update a.Late b.Late", TakeCalls());

        // The child must still count as alive when its parent hears Destroy.
        parent.React = callback => Assert.True(callback != "Destroy" || child != null);
        parent.SceneObject.Destroy();
        Assert.True(child != null);
        Step(frameTime: 0);
        Assert.Equal("a.Update b.Update a.Late b.Late a.Disable b.Disable a.Destroy b.Destroy", TakeCalls());
        // The variable still holds its reference; the comparison reports a destroyed object as
        // null.
        Assert.True(child == null);
        Assert.Empty(SceneObject.FindAll());
    }

    /// <summary>
    /// Create and Start run once and do not repeat after reactivation. Deactivated in Create, the
    /// probe was never enabled and so hears no Disable; deactivated in Enable, it has yet to get
    /// its Start.
    /// </summary>
    [Theory]
    [InlineData("Create", "a.Create", "a.Enable a.Start a.Update a.Late")]
    [InlineData("Enable", "a.Create a.Enable a.Disable", "a.Enable a.Start a.Update a.Late")]
    [InlineData("Start", "a.Create a.Enable a.Start a.Disable", "a.Enable a.Update a.Late")]
    [InlineData("Update", "a.Create a.Enable a.Start a.Update a.Disable", "a.Enable a.Update a.Late")]
    public void ABehaviourMayDeactivateItsOwnObject(string during, string before, string afterReactivation)
    {
        var probe = Probe.Asleep("a");
        probe.React = callback =>
        {
            if (callback == during)
                probe.SceneObject.SetActive(false);
        };
        probe.SceneObject.SetActive(true);
        Step(2, frameTime: 0);
        Assert.Equal(before, TakeCalls());

        probe.React = null;
        probe.SceneObject.SetActive(true);
        Step(frameTime: 0);
        Assert.Equal(afterReactivation, TakeCalls());
    }

    [Fact]
    public void ACallbackThatFailsOrDestroysLeavesTheOthersRunning()
    {
        Probe[] probes = [.. "abc".Select(name => new SceneObject($"{name}").AddComponent<Probe>())];
        Step(frameTime: 0);
        TakeCalls();

        probes[0].React = _ =>
        {
            // React clears itself first, so it acts in Update and not again in Late.
            probes[0].React = null;
            probes[1].DestroyNow();
            throw new InvalidOperationException("broken");
        };
        Step(frameTime: 0);

        Assert.Equal("a.Update b.Disable b.Destroy c.Update a.Late c.Late", TakeCalls());
        Assert.Contains("broken", Assert.Single(TakeErrors()));
        Assert.Contains(nameof(LifeCycleTests), LogEntries.Single(entry => entry.Level == LogLevel.Error).StackTrace);
    }

    [Fact]
    public void MinimisingStopsFramesAndTime()
    {
        new SceneObject("a").AddComponent<Probe>();
        Step(frameTime: 0);
        TakeCalls();

        Window.Send(new(WindowEventKind.Minimised));
        Step();
        var before = Time.Now;
        StepSeconds(5);
        Window.Send(new(WindowEventKind.Restored));
        Step();

        // The 5 seconds between Pause and Resume add no Update and no time.
        Assert.Equal("a.Pause a.Resume a.Update a.Late", TakeCalls());
        Assert.Equal(before, Time.Now);
    }

    [Fact]
    public void ClosingQuitsAndWhatWasKeptFirstGoesLast()
    {
        foreach (var name in new[] { "first", "second" })
            new SceneObject(name).AddComponent<Probe>().SceneObject.KeepAcrossScenes();
        new SceneObject("scene").AddComponent<Probe>();

        Window.Send(new(WindowEventKind.CloseRequested));
        Step();
        Assert.False(IsRunning);
        // Drops what was logged so far, so that the list below holds only what Restart causes.
        TakeCalls();
        Restart();

        // Quit goes to the scene's object first, then to the kept ones in the order they were
        // kept; destruction takes the kept ones in reverse.
        Assert.Equal(
            "scene.Quit first.Quit second.Quit scene.Disable scene.Destroy second.Disable second.Destroy " +
            "first.Disable first.Destroy",
            TakeCalls());
    }

    private string TakeCalls()
    {
        var calls = LogEntries.Skip(linesTaken).Where(entry => entry.Level == LogLevel.Info).ToList();
        // The mark moves past entries of every level, although only Info ones are returned.
        linesTaken = LogEntries.Count;
        return string.Join(' ', calls.Select(entry => entry.Message));
    }
}
