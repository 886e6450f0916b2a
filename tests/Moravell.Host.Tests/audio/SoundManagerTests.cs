/*
 * Plays background sounds and effects through the sound manager that scripts get from LuaHelper,
 * and measures the tones in the recording. The constructor adds two looping candidates as
 * resources, gives the manager's object a SoundSource and names the manager "sound" for the
 * scripts.
 */
namespace Moravell.Tests;

public sealed class SoundManagerTests : SoundPlayerFixture
{
    public SoundManagerTests()
    {
        this.AddResources(("Sound/bgm_town.wav", SoundKit.Tone(Low, 1)));
        this.AddResources(("Sound/bgm_town2.wav", SoundKit.Tone(High, 1)));
        LuaHelper.GetSoundManager()!.SceneObject.AddComponent<SoundSource>();
        Run("sound = Moravell.LuaHelper.GetSoundManager()");
    }

    [Fact]
    public void TheBackgroundSoundLoopsUntilAnotherIsNamedOrItIsSwitchedOff()
    {
        // At 1.4 seconds the clip of one second has begun again.
        AssertHeard(ListenAfter("sound:PlayBacksound('Sound/bgm_town', true)", 1.5), 1.4, low: 1, high: 0);
        // No such resource was added, yet "low" goes on: the folder and the extension do not make
        // it another sound.
        AssertHeardAfter("sound:PlayBacksound('Other/bgm_town.ogg', true)", low: 1, high: 0);
        AssertHeardAfter("sound:PlayBacksound('Sound/bgm_town2', true)", low: 0, high: 1);
        AssertHeardAfter("sound:PlayBacksound('Sound/bgm_town2', false)", low: 0, high: 0);
        AssertHeardAfter("sound:PlayBacksound('Sound/bgm_town2', true)", low: 0, high: 1);
        // Unlike a repeated name, a new name that cannot be loaded ends the sound that was
        // playing.
        AssertHeardAfter("sound:PlayBacksound('Sound/missing', true)", low: 0, high: 0);
    }

    [Fact]
    public void ABackgroundSoundFromABundleNeedNotLoop()
    {
        this.Pack(("bundles/town/bell.wav", SoundKit.Tone(Low, 1)));
        ProviderService.Instance.setOrgFileDic(new Dictionary<string, string> { ["town.vasset"] = "" });
        LuaHelper.GetResManager()!.Initialize();

        // The third argument, false, turns looping off, so the sound ends with its clip.
        Assert.Equal(1, ListenAfter("sound:PlayBacksoundAB('Town', 'bell', false, true)", 1.5).EndOfSound, 0.001);
    }

    [Fact]
    public void AnEffectObeysTheManagersOwnSwitchAlone()
    {
        const string play = "sound:Play(sound:LoadAudioClip('Sound/bgm_town'), VelmorEngine.Vector3.New(1, 2, 3))";
        Preferences.SetInt("Moravell_SoundEffect", 0);
        AssertHeardAfter($"assert(sound:CanPlayBackSound()) {play}", low: 0, high: 0);

        Preferences.SetInt("Moravell_SoundEffect", 1);
        // SE_KG and ALL_vol at 0 would silence the effect player; here the effect keeps its full
        // volume.
        AssertHeardAfter($"GameConfig.SE_KG, GameConfig.ALL_vol = 0, 0 {play}", low: 1, high: 0);
    }
}
