/*
 * Looks for leaks across scene switches and checks that the purge scales with the number of
 * destroyed objects. Switch repeats a round of loading a scene, purging, building its contents
 * from Lua and waiting for a web answer, then returns four sizes. Measure compares those sizes
 * early and late in one engine and one Lua state. PurgeTime then times the purge alone for two
 * object counts. A small server on the loopback address answers the web requests.
 */
using System.Net;
using System.Net.Sockets;
using Moravell.Tests;
using Velmor.Lua;
using VelmorEngine.SceneManagement;

namespace Moravell.Bench;

internal sealed class PurgeSuite : Suite
{
    private const int Switches = 200;
    /// <summary>
    /// The switches that fill caches and pools before the baseline is taken; they count towards the
    /// 200.
    /// </summary>
    private const int Settled = 20;
    private const int Objects = 2_000;

    // Each scene shows panels that tween in, a walking hero and an answer from the web, as the game's scenes do.
    private const string Script = """
        local VE, Util = VelmorEngine, Moravell.Util
        local Skeletons = Velmor.Skeletons.Components
        local panel = VE.Resources.Load("panel")
        local hero = VE.Resources.Load("walker", Skeletons.SkeletonDataAsset)
        answers = 0

        function Build(url)
            local root = VE.SceneObject.Find("Root")
            for i = 1, 3 do
                local copy = VE.Template.Copy(panel, root.Transform)
                copy.Transform:TweenScale(VE.Vector3.New(1.2, 1.2, 1), 0.2)
                copy.Transform:TweenLocalRotation(VE.Vector3.New(0, 0, 90), 0.2)
            end

            local walker = VE.SceneObject.Find("Hero")
            walker:SetActive(false)
            local animated = walker:AddComponent(Skeletons.SkeletonAnimation)
            animated.SkeletonDataAsset = hero
            walker:SetActive(true)
            local entry = animated.AnimationState:SetAnimation(0, "walk", true)
            entry.Completed = entry.Completed + Util.ToSkeletonEntryDelegate(function() end)

            Util.CreateHttpDelegate(url, nil, { Token = "t" }, function(_, response)
                answers = answers + #response.Text
            end, nil)
        end

        function Leave(count)
            held = {}
            for i = 1, count do
                local object = VE.SceneObject.New("o" .. i)
                held[i] = object:AddComponent(VE.UI.Button)
                object:Destroy()
            end
        end
        """;

    public override IEnumerable<Figure> Measure()
    {
        using var server = new LoopbackServer();
        using var engine = new HeadlessEngine();
        // The content must be in place before the scripts start, since Script loads the panel and
        // the walker as soon as it runs.
        AddContent(engine);
        var lua = StartScripts(engine);

        var settled = Switch(engine, lua, server.Url, Settled);
        // The remaining 180 switches go on from the state that the first 20 left, so anything kept
        // per switch adds up.
        var last = Switch(engine, lua, server.Url, Switches - Settled);
        yield return Growth("managed heap", last.Heap / settled.Heap);
        yield return Growth("Lua heap", last.Lua / settled.Lua);
        yield return Growth("objects that Lua holds", last.Held / settled.Held);
        yield return Growth("live textures", last.Textures / settled.Textures);

        var (few, many) = (PurgeTime(engine, lua, Objects), PurgeTime(engine, lua, 10 * Objects));
        // Dividing by ten times the smaller time compares cost per object: 2 ms and 24 ms give 24
        // / 20 = 1.2, which meets the target.
        yield return Figure.AtMost(1.5, "purge time per object with 20,000 objects, over that with 2,000",
            many / (10 * few));
    }

    /// <summary>
    /// Five per cent is allowed for noise. Something kept on each switch would pile up nine times
    /// as often after the baseline as before it.
    /// </summary>
    private static Figure Growth(string what, double ratio) =>
        Figure.AtMost(1.05, $"{what} after {Switches} scene switches, over that after {Settled}", ratio);

    /// <summary>
    /// Names tie these files to Script: both scenes hold the Root and Hero that Build looks up, and
    /// the skeleton has the "walk" animation that it plays.
    /// </summary>
    private static void AddContent(HeadlessEngine engine) => engine.AddResources(
        ("scenes/Town.scene.json", """{ "/Root": { "/Hero": {} } }"""),
        ("scenes/Field.scene.json", """{ "/Root": { "/Hero": {} } }"""),
        ("panel.template.json", """
            {
              "Canvas": {},
              "/Back": { "Image": { "Sprite": "plate" } },
              "/Ok": { "Image": { "Sprite": "plate" }, "Button": {} }
            }
            """),
        ("plate.png", InlineContent.Picture(16, 16)),
        ("walker.skeleton.json", """
            {
              "Atlas": "hero",
              "Bones": [{ "Name": "root" }],
              "Slots": [{ "Name": "body", "Bone": "root", "Attachment": "body" }],
              "Skins": { "default": { "body": { "body": {} } } },
              "Animations": { "walk": { "Bones": { "root": { "Rotate": [[0, 0], [0.5, 90]] } } } }
            }
            """),
        ("hero.atlas.json", """{ "Texture": "hero", "Regions": { "body": [0, 0, 4, 4] } }"""),
        ("hero.png", InlineContent.Picture()));

    private static LuaState StartScripts(HeadlessEngine engine)
    {
        engine.WriteStartUpScripts();
        new SceneObject("GameManager").KeepAcrossScenes();
        AppFacade.Instance.AddManager<LuaManager>(ManagerName.Lua).InitStart();
        var lua = LuaManager._lua!;
        lua.DoString(Script);
        return lua;
    }

    private static (double Heap, double Lua, double Held, double Textures) Switch(
        HeadlessEngine engine, LuaState lua, string url, int times)
    {
        for (var time = 0; time < times; time++)
        {
            // Remembered before the request goes out, so that the wait below can tell a new answer
            // from earlier ones.
            var answered = Answers(lua);
            // Scenes alternate, and both calls make an even number of switches, so the second call
            // also starts by leaving Field for Town.
            SceneManager.LoadScene(time % 2 == 0 ? "Town" : "Field");
            // The frame comes before Build, which must find the new scene's objects.
            engine.Step();
            // Purges what the previous scene left, before the new one is filled.
            lua.DoString("Moravell.Util.GCCollect()");
            lua.CallFunction("Build", url);
            // Each answer adds the length of its text, 4 for "fine", so any rise means that this
            // request is done. Without the wait, requests still under way could pile up and blur
            // the sizes.
            engine.StepUntil(() => Answers(lua) > answered);
            engine.Step(15);
            // Log entries kept from every round would count as heap growth.
            engine.ForgetLog();
        }

        // A full collection comes first, so that garbage not yet collected is not taken for a
        // leak.
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        // Lua reports its heap in kilobytes and the managed heap is in bytes, which does not
        // matter because each is only divided by its own earlier value.
        return (heap, (double)lua.DoString("return collectgarbage('count')")[0]!, lua.Objects.Count, Texture.LiveCount);
    }

    private static double Answers(LuaState lua) => (double)lua.DoString("return answers")[0]!;

    // Each round leaves that many destroyed objects and their buttons to the purge.
    private static double PurgeTime(HeadlessEngine engine, LuaState lua, int count) => Timing.Median(
        Enumerable.Range(0, 7).Select(_ =>
        {
            // Leave starts a new table each time, which lets go of the buttons held from the round
            // before.
            lua.CallFunction("Leave", count);
            engine.Step();
            // Only the purge is inside the timer; making the objects and stepping the frame stay
            // outside.
            return Timing.Seconds(Util.GCCollect);
        }));

    /// <summary>Answers every request alike and keeps no record of them, which would grow the heap.</summary>
    private sealed class LoopbackServer : IDisposable
    {
        /// <summary>
        /// The stated length must match the body, "fine", or the client would wait for more or cut
        /// it short.
        /// </summary>
        private static readonly byte[] Answer =
            "HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: 4\r\n\r\nfine"u8.ToArray();

        private readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public LoopbackServer()
        {
            // The listener must start before its endpoint is read, as only then has port 0 become
            // a real one.
            listener.Start();
            Url = $"http://{listener.LocalEndpoint}";
            // Connections are served one after another in the background. Disposing the listener
            // makes the waiting accept throw, which ends the loop; nothing awaits the task.
            _ = Task.Run(async () =>
            {
                while (true)
                {
                    using var client = await listener.AcceptTcpClientAsync();
                    await AnswerAsync(client.GetStream());
                }
            });
        }

        public string Url { get; }

        public void Dispose() => listener.Dispose();

        private static async Task AnswerAsync(NetworkStream stream)
        {
            var head = new byte[4096];
            var (read, ended) = (0, false);
            // The loop stops at the blank line that ends the headers, or when a read returns 0
            // because the client has closed or the buffer is full.
            while (!ended && await stream.ReadAsync(head.AsMemory(read)) is > 0 and var count)
            {
                read += count;
                // The search covers all that has been read, because the four bytes may be split
                // between two reads.
                ended = head.AsSpan(0, read).IndexOf("\r\n\r\n"u8) >= 0;
            }

            await stream.WriteAsync(Answer);
        }
    }
}
