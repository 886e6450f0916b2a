/*
 * Exercises the purge, `Util.GCCollect`: what it logs, which objects it drops from the table that
 * Lua shares with C#, which callbacks it empties and how it destroys skeletons. Most tests hand
 * objects to Lua, run the purge and then check the table as well as the objects themselves. Being
 * kept across scenes protects a plain object but not one that carries a skeleton.
 */
using Velmor.Http;
using Velmor.Skeletons.Components;
using Velmor.Tweening;

namespace Moravell.Tests;

public sealed class PurgeTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void APurgeWithNothingToDropLogsEachStepInOrder()
    {
        // A first purge clears what start-up left behind, so the second has nothing to drop and
        // its log can be compared exactly.
        engine.Run("Moravell.Util.GCCollect()");
        // Taken between the two purges: `held` must not change, and `logged` is where the second
        // purge's entries begin.
        var (held, logged) = (engine.Lua.Objects.Count, engine.LogEntries.Count);

        engine.Run("Moravell.Util.GCCollect()");

        Assert.Equal(
        [
            (LogLevel.Info, "Util GCLollect"),
            (LogLevel.Info, "remove with out dont destroy objects:0"),
            (LogLevel.Warning, $"Item count:{SceneObject.FindAll().Length}"),
            (LogLevel.Info, "SkeletonAnimation CleanState"),
            (LogLevel.Info, "SkeletonRenderer CleanState"),
            (LogLevel.Info, "SkeletonGraphic CleanState"),
            (LogLevel.Info, "Util CleanSkeleData"),
            (LogLevel.Info, " " + string.Concat(Enumerable.Repeat("start remove destroy objs", 8))),
            (LogLevel.Info, $"removecount:0 objectsBackMap:{held}"),
        ], engine.LogEntries.Skip(logged).Select(entry => (entry.Level, entry.Message)));
        Assert.Equal(held, engine.Lua.Objects.Count);
        // The phrase has 25 characters and is repeated 8 times; with the leading space that makes
        // 1 + 8 * 25 = 201.
        Assert.Equal(201, engine.LogEntries.ElementAt(logged + 7).Message.Length);
    }

    [Fact]
    public void ObjectsOfAPastSceneAreDroppedAndUsingOneIsAnErrorNeverAnotherObject()
    {
        // Of the objects handed to Lua here, only this one is marked to outlive its scene, so it
        // alone must still be in the table after the purge.
        var keeper = engine.Set("keeper", new SceneObject("Keeper"));
        keeper.KeepAcrossScenes();
        var hero = engine.Set("hero", new SceneObject("Hero"));
        var bytes = engine.Set("bytes", "勇者"u8.ToArray());
        using var server = new RawHttpServer(_ => RawHttpServer.Ok("fine"));
        // The HTTP callback stores its arguments in Lua globals, which puts the request and the
        // response into the object table too.
        engine.Run($"""
            sword = hero:AddComponent(Moravell.LuaDelegateBehavior)
            hero:Destroy()
            Moravell.Util.CreateHttpDelegate("{server.Url}", nil, nil, function(q, r) request, response = q, r end, nil)
            """);
        engine.StepUntil("response");
        var (request, response) = (engine.Get<HttpRequest>("request"), engine.Get<HttpResponse>("response"));

        engine.Run("Moravell.Util.GCCollect()");
        // New objects enter the table right after the purge. If a released slot were reused, the
        // old `hero` or `sword` would now point to one of these, which the Lua assertions below
        // rule out.
        engine.Set("successor", new SceneObject("Successor"));
        engine.Set("follower", new SceneObject("Follower"));

        Assert.Equal(
            [false, false, false, false, true],
            new object[] { hero, bytes, request, response, keeper }.Select(engine.Lua.Objects.Contains));
        engine.Run("""
            assert(keeper.Name == "Keeper" and successor.Name == "Successor" and follower.Name == "Follower")
            assert(hero:Equals(nil) and hero ~= successor and sword ~= successor and sword ~= follower)
            """);
        // The two kinds of use fail differently: reading a property ends in Lua's own nil error,
        // while a method call names the expected type and says that the object was released.
        Assert.Equal(
        [
            "attempt to index Name on a nil value",
            "VelmorEngine.SceneObject expected, got a released object",
            "Moravell.LuaDelegateBehavior expected, got a released object",
            "System.Byte[] expected, got a released object",
        ],
        new[] { "local _ = hero.Name", "hero:SetActive(true)", "sword:SetOnUpdateDelegate(nil)", "bytes:ToLuaString()" }
            .Select(engine.ErrorOf));
    }

    [Fact]
    public void AnObjectThatFailsToGoInAnyWayLeavesThePurgeToTheOthers()
    {
        var (stubborn, plain) = (new SceneObject("Stubborn"), new SceneObject("Plain"));
        stubborn.AddComponent<StubbornRenderer>();
        plain.AddComponent<SkeletonRenderer>();
        Util.GCCollect();
        // `plain` still refers to an instance; the comparison holds because the engine's equality
        // treats a destroyed object as null.
        Assert.True(plain == null);

        var held = new[] { new SceneObject("Stubborn"), new SceneObject("Plain") };
        held[0].AddComponent<StubbornRenderer>();
        engine.Set("first", held[0]);
        engine.Set("second", held[1]);
        // Calls the table's own clean-up directly, with nothing listed to keep. Both objects must
        // leave the table, although the renderer on the first throws when destroyed.
        engine.Lua.Objects.removeWithoutDontDestroyed([]);
        Assert.Equal([false, false], held.Select(engine.Lua.Objects.Contains));
        Assert.All(held, unkept => Assert.True(unkept == null));
    }

    [Fact]
    public void ThePurgeTakesTheRecordedFunctionsOffTheirCallbacksAndPassesOverNilOnes()
    {
        // `watched` has weak keys and `done` is local, so neither keeps the function alive. It can
        // be collected once C# lets go of it.
        engine.Run("""
            watched = setmetatable({}, { __mode = "k" })
            local function done() finished = true end
            watched[done] = true
            first = Moravell.Util.ToTweenCallback(done)
            second = Moravell.Util.ToTweenCallback(done)
            none = Moravell.Util.ToTweenCallback(nil)
            function extra() end
            """);
        var extra = engine.Lua.GetFunction("extra")!;
        Util.AddGCLuaFunc(null);
        Util.AddGCLuaFunc(extra);
        // Copied first, because the purge empties the list and the delegates are still needed
        // afterwards.
        var recorded = Util.luafunctiondelegate.ToArray();
        // Converting one Lua function twice gives two delegates that share a target.
        Assert.Same(recorded[0].Target, recorded[1].Target);
        Assert.Null(Util.luafunctiondelegate_lua[2]);

        engine.Run("Moravell.Util.GCCollect()");

        Assert.DoesNotContain(recorded, engine.Lua.Objects.Contains);
        Assert.Empty(Util.luafunctiondelegate);
        Assert.Empty(Util.luafunctiondelegate_lua.Concat(Util.luafunctionlist));
        Assert.False(extra.IsAlive);
        ((TweenCallback)recorded[0])();
        // Calling an emptied callback does nothing, so `finished` stays nil. After a full
        // collection the weak table is empty, which proves that no reference to `done` was left.
        engine.Run("collectgarbage() assert(next(watched) == nil and not finished)");
    }

    [Fact]
    public void ThePurgeDestroysEverySkeletonAndEmptiesTheirData()
    {
        engine.AddResources(
            ("hero.skeleton.json", """{ "Atlas": "hero", "Bones": [{ "Name": "root" }], "Animations": { "a": {} } }"""),
            ("hero.atlas.json", """{ "Texture": "hero", "Regions": {} }"""),
            ("hero.png", InlineContent.Picture()));
        var asset = Resources.Load<SkeletonDataAsset>("hero")!;
        var hero = new SceneObject("Hero");
        hero.KeepAcrossScenes();
        // Switched off until the asset is assigned, so that the component does not become active
        // without its data.
        hero.SetActive(false);
        var animated = hero.AddComponent<SkeletonAnimation>();
        animated.SkeletonDataAsset = asset;
        hero.SetActive(true);
        var data = asset.GetSkeletonData();

        Util.GCCollect();

        Assert.True(hero == null && animated == null);
        // The test still holds `data`, so this shows that the purge empties the object in place
        // and does not merely let go of it.
        Assert.Equal((null, 0, 0f), (data.Name, data.Bones.Count, data.Fps));
        Assert.Null(data.Animations);
        // The asset survives the purge: asked again, it supplies usable data with the bone from
        // the JSON.
        Assert.Equal("root", Assert.Single(asset.GetSkeletonData().Bones).Name);
    }

    // Fails as it is destroyed, in a way that the purge cannot foresee.
    private sealed class StubbornRenderer : SkeletonRenderer
    {
        public override void DestroyNow() => throw new NotSupportedException("This renderer will not go.");
    }
}
