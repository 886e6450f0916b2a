using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class TutoStepTests : IDisposable
{
    private readonly ScriptedEngine engine = new();
    private readonly TutoStep bar;

    public TutoStepTests()
    {
        var canvas = CanvasKit.NewCanvas();
        bar = canvas.AddChild("Tuto").Add<TutoStep>();
        var item = bar.AddChild("grid").AddChild("TutoBarItem");
        AddAnimator(item).Add<TutoStepItem>();
        item.AddChild("wct1").Add<Text>();
        var top = AddAnimator(bar.AddChild("TutoBar"));
        top.AddChild("tt1").Add<Text>();
        top.AddChild("t1").Add<Text>();
        AddAnimator(bar.AddChild("lines"));
        engine.Set("bar", bar);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AStepShowsItsTitleAndTextAddsAnItemAndCallsBackLater()
    {
        engine.Run("""
            bar:Init()
            bar:FinishStep()
            bar:Show(true)
            bar:AddStepLua('Move:Drag the hero:now', function() called = true end)
            """);
        engine.Step();
        Assert.Equal(("Move", "Drag the hero"), (Text("TutoBar/tt1"), Text("TutoBar/t1")));
        var item = bar.Transform.Require<Transform>("grid").GetChild(1).Require<Text>("wct1");
        Assert.Equal(("Drag the hero", 1, 1), (item.Content, State("lines"), State("TutoBar")));
        Assert.Equal("Shown", Animator("lines").StateName);

        engine.StepSeconds(2.4);
        Assert.False(engine.Get<bool>("called == true"));
        engine.StepSeconds(0.2);
        Assert.True(engine.Get<bool>("called == true"));
    }

    [Fact]
    public void StepsGrowTheGridUntilTheBarIsShownAfresh()
    {
        engine.Run("""
            bar:Init()
            bar:Show(true)
            bar:AddStep('One:first', function() done = (done or '') .. 'a' end)
            bar:AddStep('Two:second', function() done = (done or '') .. 'b' end)
            bar:AddStepLua('Three:third', nil)
            bar:FinishStep()
            """);
        engine.Step();
        var items = bar.Transform.Require<Transform>("grid");
        Assert.Equal(
            (4, 3, 2), (items.ChildCount, State("lines"), items.GetChild(3).Require<Animator>().GetInteger("state")));

        // Each pending completion calls whichever function the last step left.
        engine.StepSeconds(2.6);
        Assert.Equal("bb", engine.Get<string>("done"));

        Assert.Contains("title:content", engine.ErrorOf("bar:AddStep('no colon', nil)"));
        Assert.Equal("no colon", Text("TutoBar/tt1"));
        engine.Run("bar:Show(true)");
        engine.Step();
        Assert.Equal((1, false), (items.ChildCount, bar.Transform.Find("TutoBar")!.SceneObject.IsActive));
    }

    [Fact]
    public void AStepLetsItsFunctionGoWhenItIsRefusedHasRunOrFailedOrTheBarIsGone()
    {
        engine.Run("""
            local held = setmetatable({}, { __mode = 'v' })
            function kept(name, f)
                held[name] = f or function() end
                return held[name]
            end
            function isHeld(name)
                collectgarbage()
                return held[name] ~= nil
            end

            bar:Init()
            bar:Show(true)
            assert(not pcall(bar.AddStepLua, bar, 'no colon', kept('refused')))
            bar:AddStepLua('Move:Drag the hero', kept('done'))
            bar:AddStepLua('Hit:Strike', kept('failed', function() error('no target') end))
            assert(not isHeld('refused') and isHeld('done') and isHeld('failed'))
            """);
        engine.StepSeconds(2.6);
        Assert.Contains("no target", Assert.Single(engine.TakeErrors()));
        engine.Run("assert(not isHeld('done') and not isHeld('failed'))");

        engine.Run("bar:AddStepLua('Wait:For it', kept('pending'))");
        bar.SceneObject.Destroy();
        engine.Step();
        engine.Run("assert(not isHeld('pending'))");
    }

    private static RectangleTransform AddAnimator(RectangleTransform target)
    {
        target.Add<Animator>().States = new AnimationStates(
            [new() { Name = "Hidden" }, new() { Name = "Shown", When = [new("state", 1)] }]);
        return target;
    }

    private string Text(string path) => bar.Transform.Require<Text>(path).Content;

    private Animator Animator(string path) => bar.Transform.Require<Animator>(path);

    private int State(string path) => Animator(path).GetInteger("state");
}
