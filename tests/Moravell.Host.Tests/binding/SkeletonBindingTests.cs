/*
 * Drives a skeleton animation wholly from Lua, to show that the bindings carry delegates, track
 * entries and events across. The script subscribes its handlers and starts "walk", the engine is
 * stepped, and the script's globals are then read back.
 */
using Velmor.Skeletons.Components;

namespace Moravell.Tests;

public sealed class SkeletonBindingTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public SkeletonBindingTests() => HeroSkeleton.AddTo(engine);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ScriptsPlayAnimationsAndHearOfTheirEntriesAndEvents()
    {
        // Kept inactive until the component has its asset, so that it wakes with a skeleton to
        // build from.
        var hero = new SceneObject("Hero");
        hero.SetActive(false);
        hero.AddComponent<SkeletonAnimation>().SkeletonDataAsset = Resources.Load<SkeletonDataAsset>(HeroSkeleton.Name);
        hero.SetActive(true);

        engine.Run("""
            heard = {}
            local Components = Velmor.Skeletons.Components
            animated = VelmorEngine.SceneObject.Find("Hero"):GetComponent(Components.SkeletonAnimation)
            local state = animated.AnimationState
            state.Data:SetMix("walk", "idle", 0.2)
            state.Fired = state.Fired + function(entry, e)
                heard[#heard + 1] = entry.Animation.Name .. " " .. tostring(e)
            end
            local entry = state:SetAnimation(0, "walk", false)
            entry.Completed = entry.Completed + Moravell.Util.ToSkeletonEntryDelegate(function(done)
                heard[#heard + 1] = "done " .. done.Animation.Name
                state:AddAnimation(0, "idle", true, 0)
            end)
            animated.WorldUpdated = animated.WorldUpdated + function(self) turned = self.Skeleton.Data.Name end
            """);
        // Long enough for "walk" to reach its event and its end. It does not loop, so it completes
        // once, and its handler then queues "idle", which has become the current animation by the
        // checks below.
        engine.StepSeconds(1);

        Assert.Equal("walk step,done walk", engine.Get<string>("table.concat(heard, ',')"));
        Assert.Equal("idle", engine.Get<string>("animated.AnimationName"));
        Assert.Equal("hero", engine.Get<string>("turned"));
    }
}
