/*
 * Checks spoken lines: which one is heard, and when the callback given with it runs. The callbacks
 * made by the script function note add their name to the global "ended", so Ended shows which ones
 * ran and in what order. The constructor also sets LocalInfoMgr.Info, from which the last test
 * picks the voice language.
 */
using Qelt;

namespace Moravell.Tests;

public sealed class VoiceTests : SoundPlayerFixture
{
    public VoiceTests()
    {
        LocalInfoMgr.Info = new LocalInfo();
        Run("ended = '' function note(name) return function() ended = ended .. name end end");
    }

    private string Ended => Get<string>("ended");

    [Fact]
    public void ANewLineCutsOffTheOldAndAloneCallsBackJustAfterItsEnd()
    {
        ListenAfter("assert(voice:PlayVoice('low', note('a')) == 0)", 0.5);

        // The line ends at 1 second. At 1.03 it no longer counts as playing but its callback is
        // still due, and the next step brings it; "a" was dropped with the line cut off.
        AssertHeard(ListenAfter("voice:PlayVoice('high', note('b')) assert(voice:IsPlayingVoice())", 1.03), 0.1, 0, 1);
        Assert.Equal(("", false), (Ended, Get<bool>("voice:IsPlayingVoice()")));
        Step();
        Assert.Equal("b", Ended);
    }

    [Theory]
    [InlineData("voice:PlayVoice('missing', note('b'))")]
    [InlineData("GameConfig.VOICE_KG = 0 voice:PlayVoice('high', note('b'))")]
    public void ALineThatDoesNotPlayMakesNoCallbackButTakesOverThatOfALineThatDoes(string request)
    {
        Assert.Equal(0, ListenAfter(request, 1.2).Peak);
        Assert.Equal("", Ended);

        Run("GameConfig.VOICE_KG = 1 voice:PlayVoice('low', note('a'))");
        // The failed request leaves "low" playing to its end but puts "b" in the place of "a".
        AssertHeard(ListenAfter(request, 1.2), 0.9, low: 1, high: 0);
        Assert.Equal("b", Ended);
    }

    [Fact]
    public void ACallbackCanStartTheNextLineAndStopDropsIts()
    {
        // The second line starts from within the first one's callback, so it is heard at 1.4
        // seconds and must not be lost when the first is cleared away.
        var heard = ListenAfter("voice:PlayVoice('low', function() voice:PlayVoice('high', note('b')) end)", 1.5);
        AssertHeard(heard, 1.4, low: 0, high: 1);

        AssertHeard(ListenAfter("voice:Stop()", 1), 0.1, low: 0, high: 0);
        Assert.Equal("", Ended);
    }

    [Fact]
    public void TheSecondLanguageHasRecordingsOfItsOwn()
    {
        this.AddSound("voice", "jp_low", High);
        LocalInfoMgr.Info!.VoiceLanguage = 2;

        // For language 2 the name gets the prefix "jp_". "low" is found as jp_low, recorded here
        // with the high tone; jp_high is missing and does not cut it off.
        AssertHeardAfter("voice:PlayVoice('low', nil) voice:PlayVoice('high', nil)", low: 0, high: 1);
        Assert.Contains("AB加载了错误的Se:jp_high", LogLines);
    }
}
