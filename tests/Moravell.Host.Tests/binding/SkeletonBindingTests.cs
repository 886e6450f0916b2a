using Velmor.Skeletons.Components;

namespace Moravell.Tests;

public sealed class SkeletonBindingTests : IDisposable
{
    private const string Skeleton = """
        {
          "Atlas": "hero",
          "Bones": [{ "Name": "root" }],
          "Slots": [{ "Name": "body", "Bone": "root", "Attachment": "body" }],
          "Skins": { "default": { "body": { "body": {} } } },
          "Events": { "step": {} },
          "Animations": {
            "walk": { "Bones": { "root": { "Rotate": [[0, 0], [0.5, 90]] } }, "Events": [[0.25, "step"]] },
            "idle": { "Duration": 1 }
          }
        }
        """;

    private readonly ScriptedEngine engine = new();

    public SkeletonBindingTests() => engine.AddResources(
        ("hero.skeleton.json", Skeleton),
        ("hero.atlas.json", """{ "Texture": "hero", "Regions": { "body": [0, 0, 4, 4] } }"""),
        ("hero.png", InlineContent.Picture()));

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ScriptsPlayAnimationsAndHearOfTheirEntriesAndEvents()
    {
        var hero = new SceneObject("Hero");
        hero.SetActive(false);
        hero.AddComponent<SkeletonAnimation>().SkeletonDataAsset = Resources.Load<SkeletonDataAsset>("hero");
        hero.SetActive(true);

        engine.Run("""
            heard = {}
            local animated = VelmorEngine.SceneObject.Find("Hero"):GetComponent(Velmor.Skeletons.Components.SkeletonAnimation)
            local state = animated.AnimationState
            state.Data:SetMix("walk", "idle", 0.2)
            state.Fired = state.Fired + function(entry, e) heard[#heard + 1] = entry.Animation.Name .. " " .. tostring(e) end
            local entry = state:SetAnimation(0, "walk", false)
            entry.Completed = entry.Completed + Moravell.Util.ToSkeletonEntryDelegate(function(done)
                heard[#heard + 1] = "done " .. done.Animation.Name
                state:AddAnimation(0, "idle", true, 0)
            end)
            animated.WorldUpdated = animated.WorldUpdated + function(self) turned = self.Skeleton.Data.Name end
            """);
        engine.StepSeconds(1);

        Assert.Equal("walk step,done walk", engine.Get<string>("table.concat(heard, ',')"));
        Assert.Equal("idle", engine.Get<string>("VelmorEngine.SceneObject.Find('Hero'):GetComponent(Velmor.Skeletons.Components.SkeletonAnimation).AnimationName"));
        Assert.Equal("hero", engine.Get<string>("turned"));
    }
}
