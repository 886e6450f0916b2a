/*
 * Checks the Lua host: where scripts are found and how they are decrypted, how the host calls into
 * Lua, what a restart ends, and what scripts may use from the host. ScriptedEngine supplies a
 * running LuaManager, and WriteScript puts scripts into the packaged or updated folder.
 * LuaManager.InitStart replaces the current state, so several tests compare engine.Lua, the
 * loopers or the log before and after it. Errors are expected either as a LuaException in .NET or
 * as text from ErrorOf when a script causes them.
 */
using Velmor.Lua;

namespace Moravell.Tests;

public sealed class LuaHostTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    private LuaManager Manager => engine.LuaManager;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void APreloadedScriptHidesTheUpdatedOneAndThatThePackagedOne()
    {
        // A exists in one place, B in two and C in all three, so each result names the source that
        // won.
        foreach (var name in new[] { "A", "B", "C" })
            engine.WriteScript($"Logic/{name}.lua", "return 'packaged'");
        foreach (var name in new[] { "B", "C" })
            engine.WriteScript($"Logic/{name}.lua", "return 'updated'", ScriptPackage.Updated);
        var preloaded = CryptClass.EncryptDES("return 'preloaded'", CryptClass.EncryptKey);
        // The name is given with a backslash and a trailing carriage return, and must still match
        // Logic/C.lua when it is required.
        ProviderService.Instance.SaveToCacheFile("lua\\Logic/C.lua\r", System.Text.Encoding.UTF8.GetBytes(preloaded));

        // The parentheses hold the last require to one value, because a call at the end of a list
        // passes on all its results.
        Assert.Equal(
            ["packaged", "updated", "preloaded"],
            engine.Run("return require 'Logic.A', require 'Logic.B', (require 'Logic.C')"));
    }

    [Fact]
    public void InBundleModeEachScriptComesFromTheFirstBundleThatHasItsExactPath()
    {
        // The two bundles overlap in a way that tests the order of the search. Both have
        // Logic/Game.lua, so the first wins. Logic/Hero.lua is found in the second, as the first
        // has it in other letter case, and an exact path goes before a near one. With no exact
        // path, V1/main still finds v1/Main.lua, and Hero finds logic/hero.lua.
        WriteBundle("one", ("Logic/Game.lua", "Game = 1"), ("logic/hero.lua", "Hero = 1"), ("v1/Main.lua", "Main = 1"));
        WriteBundle("two", ("Logic/Game.lua", "Game = 2"), ("Logic/Hero.lua", "Hero = 2"), ("Main.lua", "Main = 2"));
        AppConst.LuaBundleMode = true;
        using var loader = new LuaLoader();
        loader.AddBundle("one.vasset");
        loader.AddBundle("two.vasset");

        Assert.Equal("Game = 1"u8, loader.ReadFile("Logic/Game"));
        Assert.Equal("Hero = 2"u8, loader.ReadFile("Logic/Hero.lua"));
        Assert.Equal("Main = 2"u8, loader.ReadFile("Main.lua"));
        Assert.Equal("Main = 1"u8, loader.ReadFile("V1/main"));
        Assert.Equal("Hero = 1"u8, loader.ReadFile("Hero"));
        Assert.Contains("Logic/Missing", Assert.Throws<LuaException>(() => loader.ReadFile("Logic/Missing")).Reason);

        void WriteBundle(string name, params (string Path, string Source)[] scripts)
        {
            // The sources are encrypted because the loader decrypts what it reads; ReadFile is
            // expected to give back the plain text.
            var files = scripts.Select(script =>
                (InlineFile)(script.Path, CryptClass.EncryptDES(script.Source, CryptClass.EncryptKey)));
            engine.Folder.Write($"data/moravell/{name}.vasset", InlineContent.Bundle(name, [.. files]));
        }
    }

    [Fact]
    public void AScriptEncryptedByOpenSslRuns()
    {
        // The long comment makes the base64 output run over several lines, so the line breaks must
        // be coped with. The Chinese greeting shows that the text is still UTF-8 after decryption.
        engine.Folder.Write("plain.lua", $"-- {new string('x', 200)}\nGreeting = '你好'");
        // Needs openssl on the path. Single DES sits in its legacy provider, and naming one
        // provider stops the default one from loading by itself, so both are named. The key is
        // passed as hexadecimal bytes, not as a password to derive one from.
        var (status, output) = Command.Run(
            engine.Folder.Root,
            "openssl",
            ["enc", "-des-cbc", "-provider", "legacy", "-provider", "default", "-a", "-in", "plain.lua",
             "-K", Convert.ToHexString("Test-Key"u8), "-iv", "0123456789abcdef",
             "-out", $"{ScriptPackage.Packaged}/Foreign.lua"]);
        Assert.True(status == 0, output);

        Manager.DoFile("Foreign");
        Assert.Equal("你好", engine.Get<string>("Greeting"));
    }

    [Fact]
    public void AScriptThatIsMissingOrDoesNotDecryptIsAnErrorThatNamesIt()
    {
        // Written straight to the folder, so the text stays unencrypted. The error has to name the
        // script both through DoFile and through require, which turns the dots of a module name
        // into slashes.
        engine.Folder.Write($"{ScriptPackage.Packaged}/Plain.lua", "print('not encrypted')");
        engine.Folder.Write($"{ScriptPackage.Packaged}/Empty.lua", "");

        Assert.Contains("Plain", Assert.Throws<LuaException>(() => Manager.DoFile("Plain")).Reason);
        Assert.Contains("Plain", engine.ErrorOf("require 'Plain'"));
        Assert.Contains("Logic/Missing", engine.ErrorOf("require 'Logic.Missing'"));
        // An empty file is no error: it runs as a script that does nothing.
        Manager.DoFile("Empty");
    }

    [Fact]
    public void CallsAnswerEveryResultOrNull()
    {
        engine.Run("Game = { Swap = function(a, b) return b, a end, Quiet = function() end, Fail = error }");

        // The results come back as an array in Lua's order, and the integer 1 returns as the
        // double 1.0. The next line reads such an array from Lua, where it is still indexed from
        // 0.
        Assert.Equal(["b", 1.0], Util.CallMethod("Game", "Swap", 1, "b"));
        Assert.Equal(2, engine.Get<int>("Moravell.Util.CallMethod('Game', 'Swap', 1, 2)[0]"));
        // No results and no such function both give null; the missing function is told apart by
        // its log line. An error raised in the function is not turned into null but thrown.
        Assert.Null(Util.CallMethod("Game", "Quiet"));
        Assert.Null(Util.CallMethod("Game", "Missing"));
        Assert.Contains("Lua function Game.Missing not exists", engine.LogLines);
        Assert.Throws<LuaException>(() => Util.CallMethod("Game", "Fail", "boom"));

        // A second Close must be harmless, and a call after closing gives null instead of raising.
        Manager.Close();
        Manager.Close();
        Assert.Null(Util.CallMethod("Game", "Swap", 1, 2));
    }

    [Fact]
    public void ASecondStartEndsTheFirstStateEvenFromWithinItAndReadsScriptsAnew()
    {
        engine.WriteScript("Edition.lua", "Edition = 1");
        Manager.DoFile("Edition");
        engine.WriteScript("Edition.lua", "Edition = 2");
        // The file has changed, but the running state keeps the text it read first, so Edition
        // stays 1 until a restart.
        Manager.DoFile("Edition");
        Assert.Equal(1, engine.Get<int>("Edition"));

        var first = engine.Lua;
        // The beat restarts the host while its own state is still running. It must be able to
        // finish and print "old beat", whereas the routine, due after 0.1 seconds, must not wake
        // during the 0.2 seconds stepped below.
        engine.Run("""
            Routines.Start(function() Routines.WaitSeconds(0.1) print("old routine") end)
            UpdateBeat:Add(function()
                Moravell.LuaHelper.GetLuaManager():InitStart()
                print("old beat")
            end)
            """);
        engine.StepSeconds(0.2);
        Manager.DoFile("Edition");

        Assert.True(first.IsDisposed);
        Assert.Equal(2, engine.Get<int>("Edition"));
        Assert.Equal(["old beat"], engine.LogLines.Where(line => line.StartsWith("old")));
        // The restart must not leave the first looper beside the new one, or the beats would run
        // twice.
        Assert.Single(Manager.SceneObject.GetComponents<LuaLooper>());
    }

    [Fact]
    public void ARestartTakesTheOldScriptsListenersOffTheEnginesStaticEvents()
    {
        List<string> relayed = [];
        // A .NET delegate that the script adds to the event. It must come off at the restart like
        // the Lua functions, so relayed must not hold "told".
        engine.Set("relay", (Application.LogCallback)((message, _, _) => relayed.Add(message)));
        // Without a camera nothing would be culled or rendered, and the camera events would stay
        // silent.
        engine.Run("VelmorEngine.SceneObject.New('Eye'):AddComponent(VelmorEngine.Camera)");
        engine.Run(Listen("old") + "\nApplication.LogWritten = Application.LogWritten + relay");
        Manager.InitStart();
        engine.Run(Listen("new"));

        Log.Info("told");
        engine.Step();

        Assert.Equal(
            ["new heard told", "new cull", "new render", "new after"],
            engine.LogLines.Where(line => line.StartsWith("old") || line.StartsWith("new")));
        Assert.DoesNotContain("told", relayed);
        Assert.Empty(engine.TakeErrors());

        // The listener answers to the exact text "told", because what it prints is logged too and
        // would otherwise call it again. The word passed as state marks each line as coming from
        // before or after the restart.
        static string Listen(string state) => $$"""
            Application, Camera = VelmorEngine.Application, VelmorEngine.Camera
            Application.LogWritten = Application.LogWritten + function(message)
                if message == "told" then print("{{state}} heard " .. message) end
            end
            Camera.BeforeCull = Camera.BeforeCull + function() print("{{state}} cull") end
            Camera.BeforeRender = Camera.BeforeRender + function() print("{{state}} render") end
            Camera.AfterRender = Camera.AfterRender + function() print("{{state}} after") end
            """;
    }

    [Fact]
    public void AStartThatFindsNoStartUpScriptsIsRefusedAndTheRunningScriptsGoOn()
    {
        var running = engine.Lua;
        engine.WriteScript("Logic/Later.lua", "Later = 1");
        engine.Run("UpdateBeat:Add(function() beats = (beats or 0) + 1 end)");

        // Bundle mode is turned on with no bundle present, so the start-up script cannot be found.
        // The start has to fail before it touches the running state.
        Assert.Equal("cannot find the script Bridge/StartUp.lua in a bundle", engine.ErrorOf("""
            Moravell.AppConst.LuaBundleMode = true
            Moravell.LuaHelper.GetLuaManager():InitStart()
            """));
        engine.Step();

        Assert.Same(running, engine.Lua);
        Assert.Equal(1, engine.Get<int>("beats"));
        // The script was written as a loose file, and the running state still loads it although
        // bundle mode is now on.
        Assert.Equal(1, engine.Get<int>("require 'Logic.Later' and Later"));
    }

    [Fact]
    public void WithoutAMainFunctionTheStartFailsBeforeTheBeatsBegin()
    {
        // Lua tells main from Main, so this script defines no entry function. The start then
        // throws and adds no looper, so no beats run on a host that is half started.
        engine.WriteScript("Main.lua", "main = print");

        Assert.Throws<LuaException>(Manager.InitStart);
        Assert.Contains("Lua function Main not exists", engine.LogLines);
        Assert.Null(Manager.GetComponent<LuaLooper>());
    }

    [Fact]
    public void ScriptsGetCollectionsUnderTextKeysAndTheHostMayAskForMore()
    {
        engine.Set("list", new List<string> { "a", "b" });
        engine.Set("array", LuaTool.CreateLuaTable<string>(["a", "b"]));
        engine.Set("map", LuaTool.CreateLuaTable(new Dictionary<string, int> { ["k"] = 7 }));
        // toLuaTable keys a list by text from "0", so made[1] is nil, while CreateLuaTable gives
        // an ordinary Lua array from 1 or keeps the keys of a dictionary. Called without arguments
        // it gives an empty table.
        engine.Run("""
            local made = Moravell.LuaTool.toLuaTable(list)
            assert(made["0"] == "a" and made["1"] == "b" and made[1] == nil)
            assert(array[1] == "a" and #array == 2 and map.k == 7)
            assert(next(Moravell.LuaTool.CreateLuaTable()) == nil)
            """);

        foreach (var name in new[] { "Moravell.LuaTool.CreateLuaTable", "Moravell.LuaTool.toLuaTable" })
            Assert.Equal($"invalid arguments to method: {name}", engine.ErrorOf(name + "({})"));
    }

    [Fact]
    public void ScriptsKeepTextFilesButCannotLeaveTheirFolders()
    {
        engine.Folder.Write("package/assets/notes/hello.txt", "你好");
        // load returns what its callback received, which works because LoadFile calls it before
        // returning. A leading slash still means a path within the folder, saving adds a line
        // break, and a missing file is read as empty text.
        engine.Run("""
            files = Moravell.FileUtil.Instance
            local function load(name)
                local text
                files:LoadFile(name, function(read) text = read end)
                return text
            end
            files:SaveFile("kept", "/saves/one.txt")
            assert(load("saves/one.txt") == "kept\n" and load("none.txt") == "")
            assert(files:LoadFileInPackage("notes/hello.txt") == "你好")
            """);

        Assert.Contains("leaves its folder", engine.ErrorOf("files:SaveFile('x', '../escaped.txt')"));
        // The path enters a folder before climbing out, so a check of its first part alone would
        // miss it. The package loader answers a path that climbs out by saying it has no such
        // file.
        Assert.Contains("leaves its folder", engine.ErrorOf("files:LoadFile('a/../../package/manifest.json', print)"));
        Assert.Contains("has no file", engine.ErrorOf("files:LoadFileInPackage('../manifest.json')"));
    }

    /// <summary>
    /// Each expression is evaluated in Lua and compared as text. ToBytes gives 4 bytes for a plain
    /// number and 8 for the 64-bit literal 1LL, and the joined lengths read "48". Random is tried
    /// twice because one draw could happen to be whole. In the pcall rows, select(2, ...) picks the
    /// error message that follows false. lpeg.match(1, 'a') gives 2, the position after the one
    /// character matched.
    /// </summary>
    [Theory]
    [InlineData("Moravell.AppConst.UpdateMode .. Moravell.AppConst.ExampleMode", "01")]
    [InlineData("Moravell.Util.GetChannel() and Moravell.AppConst.Channel", "CnAndroidRelease")]
    [InlineData("#Qelt.Util.ToBytes(1) .. #Qelt.Util.ToBytes(1LL)", "48")]
    [InlineData("tostring(Moravell.Util.Random(0, 1) % 1 > 0 or Moravell.Util.Random(0, 1) % 1 > 0)", "true")]
    [InlineData(@"Moravell.Util.DecompressStr('\0\3\171\0\0\131\22\220\140\1\0\0\0')", "x")]
    [InlineData("Moravell.Util.TableToDic({ level = 3, 'skipped' }).level", "3")]
    [InlineData("Moravell.Util.TableToArray({ VelmorEngine.Vector3.New(1, 2, 3) })[0].Z", "3")]
    [InlineData("select(2, pcall(Moravell.Util.Child, 5, 'a'))", "invalid arguments to method: Moravell.Util.Child")]
    [InlineData("select(2, pcall(Qelt.Util.ToBytes, 'a'))", "invalid arguments to method: Qelt.Util.ToBytes")]
    [InlineData("select(2, pcall(Qelt.GB.Log, {}))", "invalid arguments to method: Qelt.GB.Log")]
    [InlineData("require'cjson.safe'.encode{ require'socket.core'.gettime() > 0, lpeg.match(1, 'a') }", "[true,2]")]
    [InlineData("require'struct'.pack('c2', 'ab') .. type(pb.encode)", "abfunction")]
    public void ScriptsSee(string expression, string expected) =>
        Assert.Equal(expected, engine.Get<string>(expression));
}
