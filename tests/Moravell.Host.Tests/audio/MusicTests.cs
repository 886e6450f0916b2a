/*
 * Tests the change of background music by recording the mixed output and measuring how loud two
 * tracks, 'low' and 'high', are at given moments. The constructor leaves 'low' playing at full
 * volume, which is where the tests start. A change takes 1.5 seconds to fade the old track out and
 * then 1.5 to fade the new one in.
 */
namespace Moravell.Tests;

public sealed class MusicTests : SoundPlayerFixture
{
    private const double Full = 0.6;

    /// <summary>
    /// Listens slightly longer than the 3 seconds of a change, so that no fade is still running
    /// when a test begins.
    /// </summary>
    public MusicTests() => ListenAfter("music:PlayBGM('low')", 3.1);

    [Fact]
    public void TheOldTrackFadesOutAndThenTheNewOneFadesIn()
    {
        var heard = ListenAfter("music:PlayBGM('high')", 3.5);

        // At 0.75 seconds the old track is halfway down, 0.6 * (1 - 0.5) = 0.3, and at 2.25 the
        // new one is halfway up at 0.3. The two are never heard together.
        foreach (var seconds in new[] { 0.1, 0.75, 1.4 })
        {
            AssertHeard(heard, seconds, low: Full * (1 - seconds / 1.5), high: 0);
            AssertHeard(heard, 1.5 + seconds, low: 0, high: Full * seconds / 1.5);
        }

        AssertHeard(heard, 3.4, low: 0, high: Full);
        Assert.Equal("high", AudioManager.Instance.curMusicName);
    }

    /// <summary>
    /// Asking for the playing track, for an empty name or for another track while BGM_KG is 0
    /// changes nothing, nor does clearing memory.
    /// </summary>
    [Theory]
    [InlineData("music:PlayBGM('low')")]
    [InlineData("music:PlayBGM('')")]
    [InlineData("GameConfig.BGM_KG = 0 music:PlayBGM('high')")]
    [InlineData("Moravell.Util.ClearMemory()")]
    public void TheTrackGoesOnUndisturbed(string script) =>
        Assert.Equal(Full, ListenAfter(script, 2).VolumeOf(Low), 0.002);

    /// <summary>
    /// The second request comes half a second after the first and decides what is heard in the end.
    /// In the last row it kills the tweens, and the new track must still reach its full volume.
    /// </summary>
    [Theory]
    [InlineData("music:PlayBGM('high')", "music:PlayBGM('low')", Full, 0)]
    [InlineData("music:Stop(2)", "music:PlayBGM('low')", Full, 0)]
    [InlineData("music:Stop(2)", "music:PlayBGM('high')", 0, Full)]
    [InlineData("music:PlayBGM('high')", "music:Stop(2)", 0, 0)]
    [InlineData("music.CrossDuration = 0.4 music:PlayBGM('high')", "Velmor.Tweening.TweenManager.KillAll()", 0, Full)]
    public void TheLastRequestWins(string first, string second, double low, double high)
    {
        ListenAfter(first, 0.5);

        AssertHeard(ListenAfter(second, 3.5), 3.4, low, high);
    }

    [Fact]
    public void StopFadesOrCutsAndLetsTheSameTrackStartAgain()
    {
        AssertHeard(ListenAfter("music:Stop(1)", 1.1), 0.5, low: Full / 2, high: 0);
        // The name is emptied on stopping. Otherwise the next request for 'low' would count as the
        // track already playing and be ignored.
        Assert.Equal(("", false), (AudioManager.Instance.curMusicName, AudioManager.Instance.audioMgr.IsPlaying));

        AssertHeard(ListenAfter("music:PlayBGM('low')", 3.2), 3.1, low: Full, high: 0);
        // Without a duration the stop cuts at once, and the new track is not yet heard directly
        // after it.
        AssertHeardAfter("music:Stop() music:PlayBGM('high')", low: 0, high: 0);
    }

    [Fact]
    public void ANewVolumeHoldsAtOnceEvenDuringAFadeIn()
    {
        // After 2 seconds the new track is 0.5 into its fade in, at about 0.2. The set volume must
        // replace that at once, and the fade must not carry on towards the old one.
        ListenAfter("music:PlayBGM('high')", 2);

        var heard = ListenAfter("GameConfig.BGM_vol = 0.1 music:SetVol()", 1.5);

        AssertHeard(heard, 0.05, low: 0, high: 0.1);
        AssertHeard(heard, 1.4, low: 0, high: 0.1);
    }

    [Fact]
    public void AMissingTrackIsSilenceAndIsReportedOnce()
    {
        AssertHeard(ListenAfter("music:PlayBGM('missing')", 3), 2.9, low: 0, high: 0);
        // The second request must add no further error, so the failure is remembered.
        Run("music:PlayBGM('missing')");

        Assert.Equal(["AB加载了错误的Bgm:missing"], TakeErrors());
    }
}
