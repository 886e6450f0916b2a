/*
 * Checks TimerManager, which ticks registered records, and ObjectPoolManager, which hands out and
 * takes back pooled objects. The timer tests step the engine by a number of seconds and compare
 * `tick`; `Target` lets a test act from within a tick. The pool tests misuse a pool on purpose and
 * check that each mistake is logged and leaves the pool's contents right.
 */
namespace Moravell.Tests;

public sealed class TimerAndPoolTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ARecordTicksOnceASecondUnlessStoppedOrRemoved()
    {
        var timers = new SceneObject().AddComponent<TimerManager>();
        var target = new SceneObject().AddComponent<Target>();
        var info = new TimerInfo("Target", target);
        // The target of this record is no ITimerBehaviour; it must not keep `info` from ticking.
        timers.AddTimerEvent(new TimerInfo("No timer", new SceneObject()));
        timers.AddTimerEvent(info);
        // Adding the same record twice must not double its ticks.
        timers.AddTimerEvent(info);
        // The first tick comes at the start and the next after a second, so 1.2 s gives two.
        engine.StepSeconds(1.2);
        Assert.Equal(2, info.tick);

        timers.StopTimerEvent(info);
        engine.StepSeconds(1);
        timers.ResumeTimerEvent(info);
        engine.StepSeconds(1);
        // The stopped second adds nothing and the resumed one adds a single tick: 2 + 0 + 1 = 3.
        Assert.Equal(3, info.tick);

        // Removes the record from within its own tick. That tick still counts, which makes 4, and
        // none follows.
        target.OnTick = () => timers.RemoveTimerEvent(info);
        engine.StepSeconds(3);
        Assert.Equal(4, info.tick);
    }

    [Fact]
    public void NilIsNoRecordAndLeavesTheOthersTickingOnceEach()
    {
        var timers = new SceneObject().AddComponent<TimerManager>();
        var (removed, kept) = (Record(), Record());
        timers.AddTimerEvent(removed);
        timers.AddTimerEvent(kept);
        timers.AddTimerEvent(null);
        timers.RemoveTimerEvent(removed);
        engine.StepSeconds(2.2);

        Assert.Equal((0L, 3L), (removed.tick, kept.tick));
        Assert.Empty(engine.TakeErrors());
    }

    [Fact]
    public void SchedulesAddUpUntilTheTimerStops()
    {
        var timers = new SceneObject().AddComponent<TimerManager>();
        var info = new TimerInfo("Target", new SceneObject().AddComponent<Target>());
        timers.AddTimerEvent(info);
        timers.StartTimer(0.5f);
        engine.StepSeconds(1.2);
        timers.StopTimer();
        engine.StepSeconds(2);

        // Both schedules tick the record within 1.2 s: the default one at about 0 and 1 s, the
        // added one at about 0, 0.5 and 1 s. `StopTimer` ends both.
        Assert.Equal(2 + 3, info.tick);
        Assert.Throws<ArgumentException>(() => timers.StartTimer(0));
    }

    [Fact]
    public void APoolHandsOutItsCopiesOnceEachAndNeverGrows()
    {
        var pools = new SceneObject().AddComponent<ObjectPoolManager>();
        pools.CreatePool("coins", 2, 9, new SceneObject("Coin"));
        var (first, second) = (pools.Get("coins")!, pools.Get("coins")!);
        Assert.True(first.IsActive && second.IsActive && first != second);

        pools.Release("coins", first);
        pools.Release("coins", first);
        // Returned under another pool's name, `second` is refused: it stays active and outside the
        // pool.
        pools.GetPool("coins")!.ReturnObjectToPool("gems", second);
        Assert.Equal((false, true), (first.IsActive, second.IsActive));
        Assert.Same(first, pools.Get("coins"));
        // `second` never came back and `first` is out again, so the pool is empty and yields null
        // instead of making a third copy.
        Assert.Null(pools.Get("coins"));
        Assert.Null(pools.Get("gems"));

        Assert.Contains("No object available & cannot grow pool: coins", engine.LogLines);
        Assert.Equal(
            [
                "Internal error. Trying to destroy object that is already released to pool.",
                "Trying to add object to incorrect pool coins ",
                "Invalid pool name specified: gems",
            ],
            engine.TakeErrors());
    }

    [Fact]
    public void AnElementReleasedTwiceIsPooledOnce()
    {
        List<string> actions = [];
        var pools = new SceneObject().AddComponent<ObjectPoolManager>();
        pools.CreatePool<string>(text => actions.Add($"get {text}"), text => actions.Add($"release {text}"));
        // The second release of "a" is refused with one logged error, and its release action does
        // not run again.
        Array.ForEach(["a", "b", "a"], pools.Release);
        Assert.Single(engine.TakeErrors());

        // The last one released comes out first.
        Assert.Equal(("b", "a"), (pools.Get<string>(), pools.Get<string>()));
        // Unlike the pool of scene objects, which returns null, an empty typed pool throws.
        Assert.Throws<InvalidOperationException>(pools.Get<string>);
        Assert.Equal(["release a", "release b", "get b", "get a"], actions);
    }

    private static TimerInfo Record() => new("Target", new SceneObject().AddComponent<Target>());

    private sealed class Target : Component, ITimerBehaviour
    {
        public Action? OnTick { get; set; }

        public void TimerUpdate() => OnTick?.Invoke();
    }
}
