/*
 * Checks how the local record and the game settings are stored and read back across engine
 * restarts, and where the login secrets end up. LocalInfoMgr keeps the current record in Info and
 * stores it in Preferences under QZ.SAVE, while Pwd and Token are kept out of that text. Locking
 * the key store between saves and loads shows how the secrets fare when its key cannot be had.
 * SaveLogin and RestartAndLoad carry out the two halves of most tests.
 */
using System.Runtime.Versioning;
using System.Text.Json;
using Qelt;

namespace Moravell.Tests;

public sealed class LocalRecordTests : IDisposable
{
    private readonly LockableKeyStore keyStore = new();
    private readonly HeadlessEngine engine;

    /// <summary>
    /// The engine is made here because a field initializer cannot use keyStore, another instance
    /// field. The same store serves each restart, so its lock can be changed between runs.
    /// </summary>
    public LocalRecordTests() => engine = new HeadlessEngine(platform => platform with { KeyStore = keyStore });

    /// <summary>
    /// Null until a record is loaded or assigned, so a test must do one of these before using it.
    /// </summary>
    private static LocalInfo Info => LocalInfoMgr.Info!;

    private string KeyFile => engine.Folder["data/credentials.key"];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheFirstLoadGivesANewRecordAndStoresNothing()
    {
        LocalInfoMgr.Load();

        Assert.Equal((2, 1, 101, "", null), (Info.VoiceLanguage, Info.CurChap, Info.CurStage, Info.Token, Info.Pwd));
        Assert.False(Preferences.HasKey("QZ.SAVE"));
    }

    [Fact]
    public void AwakeGivesTheListScreensTheirDefaultsOnlyOnce()
    {
        var info = new LocalInfo();
        info.Awake();
        // The changed value must survive the second Awake, which would otherwise reset a player's
        // choice.
        info.UG_SortH = 3;
        info.Awake();

        Assert.Equal((3, 1, 1, 1), (info.UG_SortH, info.UG_SortD, info.SortS, info.UG_SortUD));
        List<int>[] filters = [info.UG_ScreenH!, info.UG_ScreenD!, info.ScreenS!];
        // Each filter is checked by first entry, last entry and count; (1, 20, 20) fits a list
        // that runs from 1 to 20.
        Assert.Equal([(1, 20, 20), (1, 12, 12), (1, 21, 21)], filters.Select(list => (list[0], list[^1], list.Count)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void TheRecordSurvivesARestartAndNoFileHoldsItsSecrets(bool isStoreLocked)
    {
        keyStore.IsLocked = isStoreLocked;
        LocalInfoMgr.Info = new LocalInfo { Id = 3, Name = "艾琳", UserID = long.MaxValue, VoiceLanguage = 1 };
        Info.Awake();
        SaveLogin("open-sesame");
        // Taken before the restart with the secrets still in it, so equality afterwards covers
        // them as well as the largest user ID and a name outside ASCII.
        var saved = JsonSerializer.Serialize(Info);
        RestartAndLoad();

        Assert.Equal(saved, JsonSerializer.Serialize(Info));
        Assert.Contains("\"Pwd\":null,\"Token\":null", Preferences.GetString("QZ.SAVE"));
        // Both the password and the token made from it contain "sesame", so one search covers
        // both.
        Assert.DoesNotContain(Directory.GetFiles(engine.Folder["data"]), f => File.ReadAllText(f).Contains("sesame"));
        // A key file appears just when the store gives no key, and then its owner alone may read
        // and write it.
        Assert.Equal(isStoreLocked, File.Exists(KeyFile));
        if (isStoreLocked)
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
    }

    [Fact]
    public void ARunBehindALockedStoreDoesNotCostTheLogin()
    {
        LocalInfoMgr.Load();
        SaveLogin("first");
        keyStore.IsLocked = true;
        RestartAndLoad();
        Assert.Null(Info.Pwd);
        // The login cannot be read in this run, yet the record is changed and saved. That save
        // must leave the stored secrets as they are: after unlocking, both "first" and stage 102
        // are expected.
        Info.CurStage = 102;
        LocalInfoMgr.Save();

        keyStore.IsLocked = false;
        RestartAndLoad();
        Assert.Equal(("first", 102), (Info.Pwd, Info.CurStage));
    }

    [Fact]
    public void TheKeyFileGoesOnceTheStoreCanBeUsed()
    {
        keyStore.IsLocked = true;
        LocalInfoMgr.Load();
        SaveLogin("first");
        keyStore.IsLocked = false;
        // The login was saved under the key file, so it must still be readable after the store
        // opens. The file goes by the end of the next save and restart, once nothing depends on
        // it.
        RestartAndLoad();
        Assert.Equal("first", Info.Pwd);

        SaveLogin(null);
        RestartAndLoad();
        Assert.Equal((null, "token-"), (Info.Pwd, Info.Token));
        Assert.False(File.Exists(KeyFile));
    }

    [Fact]
    public void APasswordInAnOldRecordStillWorksAndMovesAtTheNextSave()
    {
        // Writes a record with its password in plain text. It is accepted on load, and the next
        // save takes it out of the preferences. VoiceLanguage 0 comes back as 2, while CurChap,
        // absent here, comes back as 0 and not as the 1 of a new record.
        Preferences.SetString("QZ.SAVE", """{"VoiceLanguage":0,"Pwd":"in-the-clear","Guidedesces":[4,5]}""");
        LocalInfoMgr.Load();
        LocalInfoMgr.Save();
        RestartAndLoad();

        Assert.Equal(("in-the-clear", 2, 0), (Info.Pwd, Info.VoiceLanguage, Info.CurChap));
        Assert.Equal([4, 5], Info.Guidedesces);
        Assert.DoesNotContain("in-the-clear", File.ReadAllText(engine.Folder["data/preferences.json"]));
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("null")]
    [InlineData("""{"CurChap":"one"}""")]
    public void ATextThatIsNoRecordRaisesAndLeavesTheCurrentOne(string text)
    {
        var current = LocalInfoMgr.Info = new LocalInfo();
        Preferences.SetString("QZ.SAVE", text);

        Assert.Throws<JsonException>(LocalInfoMgr.Load);
        // A failed load must raise before it replaces Info, so broken JSON, a bare null or a value
        // of the wrong type leaves the same object in place.
        Assert.Same(current, Info);
    }

    [Fact]
    public void OnlyTheVolumesAndTheEffectLevelOutliveARestart()
    {
        (GameConfig.BGM_vol, GameConfig.Effect_lv, GameConfig.SE_KG) = (0.25f, 3, 0);
        GameConfig.SaveSetting();
        engine.Restart();
        engine.AddSoundPlayers();
        GameConfig.LoadSetting();

        Assert.Equal((0.25f, 1), (GameConfig.BGM_vol, GameConfig.ALL_vol));
        Assert.Equal((3, 1), (GameConfig.Effect_lv, GameConfig.SE_KG));
    }

    /// <summary>
    /// The token is built from the password, so a test can tell which login it got back; null gives
    /// "token-".
    /// </summary>
    private static void SaveLogin(string? password)
    {
        (Info.Pwd, Info.Token) = (password, $"token-{password}");
        LocalInfoMgr.Save();
    }

    private void RestartAndLoad()
    {
        engine.Restart();
        LocalInfoMgr.Load();
    }

    private sealed class LockableKeyStore : IKeyStore
    {
        public bool IsLocked { get; set; }

        /// <summary>
        /// The same bytes on each call, so secrets saved before a restart can be read after it.
        /// Null stands for a store that cannot be used.
        /// </summary>
        public byte[]? GetKey() => IsLocked ? null : [.. Enumerable.Repeat((byte)7, IKeyStore.KeySize)];
    }
}
