namespace Moravell.Tests;

public sealed class BootChainTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly FaultyServer server;

    public BootChainTests()
    {
        server = new FaultyServer(engine.Folder["site"])
        {
            Config = """{ "obj": { "check_status": "0", "is_update": 0 } }""",
        };
        engine.Activity.Meta["WEB_URL"] = server.Url;
        engine.WriteStartUpScripts();
        engine.WriteScript("Main.lua", "function Main() print('> Main') end");
        engine.WriteScript("VashenEngine/VashenLogic.lua", "print('> VashenLogic')");
        engine.WriteScript("Logic/Game.lua", "Game = { OnSceneStart = function(name) print('> ' .. name) end }");
        engine.WriteScript("Logic/Network.lua", """
            print('> Network')
            Network = { Start = function() print('> Start') end, Unload = function() print('> Unload') end }
            """);
        engine.AddResources(
            ("cache_files.txt", "lua/Main.lua\r\nmissing\r\nboth.txt\r\n4\r\n5\r\n6\r\nlast.txt\r\n"),
            ("Home.scene.json", """{ "/Scripts": { "LuaScene": {} } }"""),
            ("LoginScene.scene.json", """{ "/Scripts": { "LuaScene": {} } }"""));
        new SceneObject("GameManager").AddComponent<Main>();
    }

    private static GameManager Game => GameManager.GetInstance()!;

    private IEnumerable<string> Told => engine.LogLines.Where(line => line.StartsWith("> ")).Select(line => line[2..]);

    public void Dispose()
    {
        server.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheScriptsStartInOrderOutliveTheSceneAndEndWithTheManager()
    {
        Boot();
        AppFacade.Instance.StartUp();
        Assert.Equal(["Main", "VashenLogic", "Network", "Start"], Told);
        Assert.True(engine.Device.IsScreenKeptAwake);

        VelmorEngine.SceneManagement.SceneManager.LoadScene("Home");
        engine.StepUntil(() => Told.Contains("Home"));
        Game.DestroyNow();
        Assert.Equal("Unload", Told.Last());
        Assert.True(LuaManager._lua!.IsDisposed);
        Assert.Equal("~GameManager was destroyed", engine.LogLines.Last());
    }

    [Fact]
    public void ScriptsThatStartAgainAfterTheUpdateScreenIsGoneLoadTheLoginSceneAgain()
    {
        Boot();
        engine.Step(5);
        Assert.DoesNotContain("LoginScene", Told);

        Game.OnResourceInited();
        engine.StepUntil(() => Told.Contains("LoginScene"));
        Assert.Equal(2, Told.Count(line => line == "Start"));
    }

    [Fact]
    public void TheFirstOpenButtonAsksForStorageAndUpdatesOnceItIsGranted()
    {
        Boot();
        engine.Activity.HasStoragePermission = false;
        LuaManager._lua!.DoString("Moravell.GameManager.GetInstance():OnGetClick(nil)");

        Assert.Equal(1, Preferences.GetInt("FirstOpen"));
        Assert.Contains("requestStoragePermission()", engine.Activity.Calls);
        engine.Activity.HasStoragePermission = true;
        VelmorEngine.Activity.SendMessage(nameof(NativeCenter), "OnPermissionAgreed", "");
        engine.StepUntil(() => engine.LogLines.Count(line => line == "StartCheckResource") == 2);
        Assert.Null(NativeCenter.Instance._onpmssuccess);
    }

    [Fact]
    public void EachPreloadTakesUpdatedCopiesFirstSkipsWhatIsMissingAndReportsOnce()
    {
        engine.Folder.Write("package/assets/both.txt", "packaged");
        engine.Folder.Write("package/assets/last.txt", "last");
        engine.Folder.Write("data/moravell/both.txt", "updated");
        Boot();
        Assert.Equal("updated"u8, ProviderService.Instance.ReadBytes("both.txt")!);
        Assert.Equal("last"u8, ProviderService.GetCacheFile("last.txt"));
        Assert.False(ProviderService.IsCacheFileExit("missing"));

        List<bool> reports = [];
        ProviderService.CleanCacheFile();
        ProviderService.Instance.CacheFiles(() =>
            reports.Add(new[] { "lua/Main.lua", "both.txt", "last.txt" }.All(ProviderService.IsCacheFileExit)));
        engine.StepUntil(() => reports.Count > 0);
        engine.Step(5);
        Assert.Equal([true], reports);
    }

    [Fact]
    public void OncePerVersionTheCopiesThatThePackageHoldsInTheirCurrentFormAreDeleted()
    {
        Boot();
        Game.org_file_dic = new() { ["same"] = "1|1", ["changed"] = "1|1", ["../outside"] = "1|1" };
        Game.new_file_dic = new() { ["same"] = "1|1", ["changed"] = "2|1", ["../outside"] = "1|1", ["new"] = "1|1" };
        var copies = Game.new_file_dic.Keys.Select(name => engine.Folder.Write($"data/moravell/{name}", "x")).ToArray();
        Game.OnResourceInited();
        Assert.Equal([false, true, true, true], copies.Select(File.Exists));

        engine.Folder.Write("data/moravell/same", "x");
        Game.OnResourceInited();
        Assert.All(copies, copy => Assert.True(File.Exists(copy)));
    }

    [Fact]
    public void ACopyThatCannotBeDeletedIsLoggedLeavesTheCleanUpForTheNextStartAndTheBootGoesOn()
    {
        Boot();
        Game.org_file_dic = new() { ["kept"] = "1|1" };
        Game.new_file_dic = new() { ["kept"] = "1|1" };
        var copy = engine.Folder.Write("data/moravell/kept", "x");

        var keep = Undeletable(copy);
        try
        {
            var starts = Told.Count(line => line == "Main");
            Game.OnResourceInited();
            engine.StepUntil(() => Told.Count(line => line == "Main") > starts);
        }
        finally
        {
            keep.Dispose();
        }

        Assert.Contains(engine.TakeErrors(), error => error.Contains(copy) && error.Contains("cannot be deleted"));
        Assert.Equal(0, Preferences.GetInt($"CLEAN_DATA_{Application.Version}"));
        Assert.True(File.Exists(copy));
    }

    private void Boot() => engine.StepUntil(() => GameManager.initialize);

    /// <summary>
    /// Keeps the file from being deleted until disposed: a user cannot delete from a folder that is not writable,
    /// and root cannot delete a file that is immutable.
    /// </summary>
    private static IDisposable Undeletable(string file)
    {
        if (Environment.IsPrivilegedProcess)
        {
            ChildProcess.Run("chattr", ["+i", file]);
            return new Undo(() => ChildProcess.Run("chattr", ["-i", file]));
        }

        var folder = Path.GetDirectoryName(file)!;
        ChildProcess.Run("chmod", ["u-w", folder]);
        return new Undo(() => ChildProcess.Run("chmod", ["u+w", folder]));
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
