/*
 * Drives Lua scripts against live servers on this machine and against the tween library. One test
 * has a script ask the DevServer for its addresses and then talk over the game channel, plain TCP,
 * UDP and a WebSocket; two others use a RawHttpServer that gives a fixed answer. The scripts leave
 * their results in globals, and the test steps the engine until an expression over those globals
 * holds before it compares them. Finish runs asynchronous server work on the thread pool while the
 * test's own thread waits.
 */
using Moravell.Dev;

namespace Moravell.Tests;

/// <summary>The scripts' way to the web, to the sample's game server and to the tweens.</summary>
public sealed class ScriptedServiceTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AScriptFindsTheSamplesServerTalksOnEveryChannelAndSeesItGo()
    {
        Directory.CreateDirectory(engine.Folder["served/update"]);
        var server = Finish(() => DevServer.StartAsync(engine.Folder["served"]));
        engine.Set("web", server.Address);
        // Network.OnSocket gets each event of the game channel: 101 leads to the login, 2 brings a
        // MessagePack answer with the name, and any other id is kept in heard.ended. The remaining
        // channels are opened inside the /servers callback because their ports are known only from
        // that answer.
        engine.Run("""
            local Util, net = Moravell.Util, Moravell.LuaHelper.GetNetManager()
            heard, Network = {}, {}

            function Network.OnSocket(id, buffer)
                if id == 101 then
                    local login = Moravell.ByteBuffer.New()
                    login:WriteShort(2) login:WriteString("Ayla")
                    net:SendMessage(login)
                elseif id == 2 then
                    heard.name = MessagePack.Value.Parse(buffer:ReadBuffer()):GetItem("name"):AsText()
                else
                    heard.ended = id
                end
            end

            Util.CreateHttpDelegate(web .. "/servers", nil, nil, function(_, response)
                local at = require("cjson").decode(response.Text)
                Moravell.AppConst.SocketAddress, Moravell.AppConst.SocketPort = at.host, at.binary
                net:SendConnect()

                local tcp = Moravell.TcpSocketDelegate.InstanceDelegate(nil, nil, function(t) heard.tcp = t end, nil)
                tcp:BeginConnect(at.host, at.text) tcp:SendMsg("ping")

                UdpDelegate.InitLuaCallback(nil, nil, function(text) heard.udp = text end, nil)
                UdpDelegate.Instance():InitSocket(at.host, at.datagram) UdpDelegate.Instance():SendMsg("echo")

                local socket = Velmor.Http.WebSockets.WebSocketClient.New(at.websocket)
                socket.Opened = Util.ToWSOpenDelegate(function(opened) opened:Send("ping") error("unheard") end)
                socket.TextReceived = Util.ToWSMessageDelegate(function(_, text) heard.socket = text end)
                socket.Failed = Util.ToWSErrorDelegate(function(_, failure) heard.failure = failure.Message end)
                socket:Open()
            end, nil)
            """);
        engine.StepUntil("heard.name and heard.tcp and heard.udp and heard.socket");
        // The four parts are the login name from the game server, "pong" for the TCP "ping",
        // "echo" sent back by UDP, and "pong" for the WebSocket "ping". The last also shows that
        // the send took effect although the Opened callback raised an error right after it.
        Assert.Equal("Aylapongechopong", engine.Get<string>("heard.name .. heard.tcp .. heard.udp .. heard.socket"));

        // DisposeAsync yields no value, so the continuation supplies the task's status as the
        // result that Finish needs.
        Finish(() => server.DisposeAsync().AsTask().ContinueWith(stopped => stopped.Status));
        // Id 103 comes through the last branch of OnSocket. Both the game channel and the
        // WebSocket must have noticed the end before the errors are counted, and the whole run may
        // log just one.
        engine.StepUntil("heard.ended == 103 and heard.failure");
        Assert.Single(engine.TakeErrors());
    }

    [Fact]
    public void TheHttpAdapterPostsToTheAddressWithASlashAndReleasesItsFunction()
    {
        using var server = new RawHttpServer(_ => RawHttpServer.Ok("fine"));
        // watched has weak keys, so its entry does not keep finish alive. finish is local to this
        // chunk, so once the chunk has run, only the adapter's side can still hold it.
        engine.Run($$"""
            watched = setmetatable({}, { __mode = "k" })
            local function finish(_, response) answer = response.Text end
            watched[finish] = true
            Moravell.Util.CreateHttpDelegate("{{server.Url}}/api/", { gold = 5 }, { Token = "t" }, finish, nil)
            """);
        engine.StepUntil("answer == 'fine'");
        // A slash is added even though the address already ends in one, hence "/api//". The first
        // table becomes the form body and the second the headers; (?s) lets the dots match across
        // lines.
        Assert.Matches(@"(?s)^POST /api// .*Token: t\n.*\ngold=5$", Assert.Single(server.Requests));
        // The entry disappears in the collection only if nothing on the C# side still refers to
        // the function after the answer.
        engine.Run("collectgarbage() assert(next(watched) == nil)");
    }

    [Fact]
    public void ARoutineWaitsForAWebRequestOrAFile()
    {
        using var server = new RawHttpServer(_ => RawHttpServer.Answer(503, "later"));
        File.WriteAllText(engine.Folder["package/assets/note.txt"], "packed");
        // Both requests are started before the routine waits for either, so the file may well be
        // finished when its own wait begins. tostring is needed because table.concat does not
        // accept the nil that a successful request has as its Error.
        engine.Run($$"""
            Routines.Start(function()
                local form = VelmorEngine.WebForm.New()
                form:AddField("a", "b")
                local posted = VelmorEngine.WebRequest.New("{{server.Url}}", form)
                local read = VelmorEngine.WebRequest.New("jar:file://{{Application.PackageFolder}}!/assets/note.txt")
                Routines.WaitFor(posted)
                Routines.WaitFor(read)
                result = table.concat({ posted.Error, posted.Text, read.Text, tostring(read.Error) }, ",")
            end)
            """);
        engine.StepUntil("result");
        // A failed status sets Error and still leaves the body readable in Text.
        Assert.Equal("503 Any,later,packed,nil", engine.Get<string>("result"));
        Assert.EndsWith("a=b", Assert.Single(server.Requests));
    }

    [Fact]
    public void ASequenceOfAScriptCallsBackThroughTheRecordingAdapter()
    {
        // The setter stores the tweened text in typed, and the completion callback copies it to
        // result. So result is "done" only if the final text was set before completion was
        // reported.
        engine.Run("""
            local Tweening = Velmor.Tweening
            Tweening.TweenManager.NewSequence()
                :Then(Tweening.TweenManager.OfText(function() return "" end, function(t) typed = t end, "done", 0.1))
                :WhenCompleted(Moravell.Util.ToTweenCallback(function() result = typed end))
            """);
        engine.Step(6);
        Assert.Equal("done", engine.Get<string>("result"));
        // One call of ToTweenCallback must leave exactly one entry in this static collection.
        Assert.Single(Util.luafunctiondelegate);
    }

    // The test cannot await, because the engine must stay on one thread.
    private static T Finish<T>(Func<Task<T>> work) => Task.Run(work).Result;
}
