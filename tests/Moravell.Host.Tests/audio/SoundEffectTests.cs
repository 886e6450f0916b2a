/*
 * Plays sounds through scripts and judges the result by ear: the recording of each stretch is
 * measured for the tones of "low" (400 Hz) and "high" (1000 Hz). The fixture has already added
 * those sounds and set the script globals effects, voice and music. A test runs script text,
 * listens for some seconds and asserts volumes at moments counted from the start of that
 * recording. What still plays at the end of one stretch goes on into the next, so the steps within
 * a test depend on their order.
 */
using Qelt;

namespace Moravell.Tests;

public sealed class SoundEffectTests : SoundPlayerFixture
{
    [Fact]
    public void EachKindSoundsAtTheStoredMasterVolumeTimesItsOwn()
    {
        // A third tone keeps the voice apart from the effect (400 Hz) and the music (1000 Hz),
        // which sound at the same time.
        this.AddSound("voice", "line", 2000);
        (GameConfig.ALL_vol, GameConfig.SE_vol, GameConfig.BGM_vol, GameConfig.VOICE_vol) = (0.5f, 0.8f, 0.4f, 0.2f);
        // The master volume is saved as 0.5 and then set to 1 in memory, so the expected volumes
        // come out only if LoadSetting brings the stored value back.
        GameConfig.SaveSetting();
        GameConfig.ALL_vol = 1;

        var heard = ListenAfter(
            """
            GameConfig.LoadSetting()
            music.CrossDuration = 0
            effects:PlaySe('low') music:PlayBGM('high') voice:PlayVoice('line', nil)
            """,
            0.5);

        // Each volume is the master's 0.5 times the kind's own: 0.5 * 0.8 = 0.4 for the effect,
        // 0.5 * 0.4 = 0.2 for the music and 0.5 * 0.2 = 0.1 for the voice.
        AssertHeard(heard, 0.3, low: 0.4, high: 0.2);
        Assert.Equal(0.1, heard.VolumeOf(2000), 0.005);
    }

    [Fact]
    public void OneShotsOverlapWhileSkillSoundsAndLoopsReplaceEachOther()
    {
        AssertHeardAfter("effects:PlaySkillSe('low') effects:PlaySkillSe('high')", low: 0, high: 1);
        // The skill sound "high" lasts a second and is cut off here after a tenth, so StopLoopSe
        // reaches skill sounds too, whatever name it is given.
        AssertHeardAfter("effects:StopLoopSe('any')", low: 0, high: 0);
        // The clip is one second long, so a tone at 2.4 seconds shows that it repeats.
        AssertHeard(ListenAfter("effects:PlayLoopSe('low')", 2.5), 2.4, low: 1, high: 0);
        // The skill sound takes the place of the running loop and does not repeat, so all sound
        // ends with its clip at one second.
        Assert.Equal(1, ListenAfter("effects:PlaySkillSe('high')", 1.5).EndOfSound, 0.001);
        AssertHeardAfter("effects:PlaySe('low') effects:PlaySe('high') effects:StopSkillSe()", low: 1, high: 1);
    }

    [Fact]
    public void TheSwitchGatesStartingButNotStopping()
    {
        // A pitch of 2.5 turns the 400 Hz of "low" into 1000 Hz, which is why the loop is measured
        // as "high".
        AssertHeardAfter("effects:SetSkillSePitch(2.5) effects:PlayLoopSe('low')", low: 0, high: 1);
        AssertHeardAfter(
            """
            GameConfig.SE_KG = 0
            effects:SetSkillSePitch(1) effects:PlaySe('low') effects:PlaySkillSe('high') effects:PlayLoopSe('high')
            effects:PlayStoryLoopSe('low', 1, 0)
            """,
            low: 0,
            high: 1);
        // SE_KG is still 0 here, and the stop must work all the same.
        AssertHeardAfter("effects:StopSkillSe()", low: 0, high: 0);
    }

    [Fact]
    public void StoryLoopsFadeInAndOutEachUnderItsId()
    {
        // Both loops use id 7, so the second ends the first. Its fade of two seconds is linear:
        // 0.5 / 2 = 0.25 at half a second, and full volume by 2.1.
        var start = ListenAfter("effects:PlayStoryLoopSe('high', 7, 0) effects:PlayStoryLoopSe('low', 7, 2)", 2.2);
        AssertHeard(start, 0.5, low: 0.25, high: 0);
        AssertHeard(start, 2.1, low: 1, high: 0);

        // Id 8 starts without a fade and must stay at full volume while id 7 fades out over one
        // second, which leaves 1 - 0.75 = 0.25 at 0.75.
        var end = ListenAfter("effects:PlayStoryLoopSe('high', 8, 0) effects:StopStoryLoopSe(7, 1)", 1.2);
        AssertHeard(end, 0.75, low: 0.25, high: 1);
        AssertHeard(end, 1.1, low: 0, high: 1);

        // Stopping id 9, which no loop has, must do no harm; StopAllLoopSe then ends id 8.
        AssertHeardAfter("effects:StopStoryLoopSe(9, 1) effects:StopAllLoopSe()", low: 0, high: 0);
        Assert.Equal(1, SeManager.Instance.Transform.ChildCount);
    }

    [Fact]
    public void AFadeOutLeavesAloneTheLoopThatTookItsId()
    {
        // Listening for 0.2 seconds leaves the fade of 0.5 seconds unfinished when the next loop
        // takes id 7.
        ListenAfter("effects:PlayStoryLoopSe('low', 7, 0) effects:StopStoryLoopSe(7, 0.5)", 0.2);

        // At 0.9 seconds the old fade's time is long over, so a fade that ended whatever holds id
        // 7 would have silenced "high".
        AssertHeard(ListenAfter("effects:PlayStoryLoopSe('high', 7, 0)", 1), 0.9, low: 0, high: 1);
    }

    [Fact]
    public void SkillSoundsComeAtTheirDelaysAndADelayWithoutANameIsSkipped()
    {
        // Four delays meet three names: the one at 0.6 has an empty name and the one at 0.7 has
        // none, and neither may sound or fail.
        var sounds = Set("sounds", new SceneObject("effect").AddComponent<SkillSounds>());
        (sounds.se_time, sounds.se_name) = ([0.2f, 0.5f, 0.6f, 0.7f], ["low", "high", ""]);

        var heard = ListenAfter("sounds:PlaySe()", 1);

        // The moments lie just before and just after the delays of 0.2 and 0.5. "high" silences
        // "low" at 0.5 because one skill sound replaces another.
        AssertHeard(heard, 0.15, low: 0, high: 0);
        AssertHeard(heard, 0.23, low: 1, high: 0);
        AssertHeard(heard, 0.45, low: 1, high: 0);
        AssertHeard(heard, 0.53, low: 0, high: 1);
    }

    [Fact]
    public void ABundleIsSoughtUntilItLoadsAndADownloadedOneComesFirst()
    {
        AssertHeardAfter("effects:PlayLoopSe('UI_Click')", low: 0, high: 0);
        Assert.Equal(["AB加载了错误的Se:UI_Click"], TakeErrors());

        // Writing a file first makes sure the download folder is there for Move, which then
        // overwrites it. The downloaded bundle holds the high tone and the package's bundle of the
        // same name the low one, so the tone tells which was taken.
        var downloaded = Folder.Write("data/moravell/sound_se_ui_click.vasset", "");
        File.Move(this.AddSound("se", "UI_Click", High), downloaded, overwrite: true);
        this.AddSound("se", "UI_Click", Low);
        AssertHeardAfter("effects:PlayLoopSe('UI_Click')", low: 0, high: 1);

        // With the download gone, a new search would find the low tone of the package. "high"
        // shows that the loaded bundle is kept, and found under a name in other letter case.
        File.Delete(downloaded);
        AssertHeardAfter("effects:PlayLoopSe('ui_click')", low: 0, high: 1);
    }

    [Fact]
    public void ADamagedBundleOrClipIsLoggedAndDisturbsNoOtherSound()
    {
        Folder.Write("package/assets/sound_skill_bundle.vasset", "not a bundle");
        // The bundle itself is sound, but its clip is cut to its first 1000 bytes, so the failure
        // comes at the clip and not at the bundle.
        this.AddBundle("sound_skill_clip", ("clip.wav", SoundKit.Tone(High, 1)[..1000]));

        // A skill sound normally replaces the loop; one that cannot be loaded must leave "low"
        // playing.
        AssertHeardAfter("effects:PlayLoopSe('low') effects:PlaySkillSe('bundle') effects:PlaySkillSe('clip')", 1, 0);

        Assert.Collection(
            TakeErrors(),
            error => Assert.Contains("sound_skill_bundle.vasset", error),
            error => Assert.Equal("AB加载了错误的Se:bundle", error),
            error => Assert.EndsWith("clip.wav: The sound is cut short.", error));
    }

    [Fact]
    public void AnEffectIsReadFromALooseFile()
    {
        GameConfig.FilePath = Folder["loose"];
        Folder.Write("loose/sound/Se/bell.mp3", SoundKit.Tone(Low, 0.5));
        var player = SeManager.Instance;

        // Both reads are under way before the first step, and the loop below steps until both are
        // done.
        Routine[] reads = [player.StartRoutine(player.MakeSe("bell")), player.StartRoutine(player.MakeSe("missing"))];
        StepUntil(() => reads.All(read => read.IsDone));

        // The player's ac holds the clip of half a second from "bell"; the failed read of
        // "missing" only adds a log line.
        Assert.Equal(0.5f, player.ac!.Length);
        Assert.Single(LogLines, line => line.StartsWith("Couldn't Load se file:"));
    }

    [Fact]
    public void ASecondPlayerGivesWayToTheFirst()
    {
        // The first player must exist before the template is copied, as the copy has to find it
        // there and remove itself within one step.
        var first = SeManager.Instance;
        var second = Template.Copy(Resources.Load<SceneObject>("Game/SeManager"));
        Step();

        // The variable still holds its reference, so this relies on the type's own == to report a
        // destroyed object as null.
        Assert.True(second == null);
        Assert.Same(first, SeManager.Instance);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AButtonSoundsWhenItIsPressedUnlessTheScreenIsLocked(bool isLocked, double volume)
    {
        var button = CanvasKit.NewCanvas().AddImage("Ok", 0, 0, 100, 50).Add<JButton>();
        (button.click_se, GB.LockUI) = ("low", isLocked);
        Step();

        Window.Press(button.ScreenCenter());

        AssertHeard(this.Listen(0.1), 0.05, low: volume, high: 0);
    }

    [Fact]
    public void AScriptMakesAClipOfItsOwnSamplesAndIsHandedLoadedOnes()
    {
        // The position is nil until the clip calls its position function, so that call must come
        // before the first read. 9600 samples at 48000 a second last 0.2 seconds, longer than the
        // stretch heard. The loaded "high" is played over it by the same source at half volume.
        AssertHeardAfter(
            """
            local position
            local function read(samples)
                for index = 0, samples.Length - 1 do
                    samples[index] = 0.25 * math.sin(2 * math.pi * 400 * (position + index) / 48000)
                end
                position = position + samples.Length
            end
            local source = effects.audioMgr
            source.Clip = VelmorEngine.SoundClip.FromReader('own', 9600, 1, 48000, read, function(at) position = at end)
            source:Play()
            effects:LoadFile('high', function(clip) source:PlayOnce(clip, 0.5) end)
            """,
            low: 1,
            high: 0.5);
    }
}
