namespace Moravell.Tests;

/// <summary>The players as a script finds them. Each kind has two sounds, "low" and "high", of one second.</summary>
public abstract class SoundPlayerFixture : ScriptedEngine
{
    protected const int Low = 400;
    protected const int High = 1000;

    protected SoundPlayerFixture()
    {
        this.AddSoundPlayers();
        foreach (var kind in new[] { "se", "skill", "voice", "bgm" })
        {
            this.AddSound(kind, "low", Low);
            this.AddSound(kind, "high", High);
        }

        Run("effects, voice, music = SeManager.Instance, VoiceManager.Instance, AudioManager.Instance");
    }

    /// <summary>Asserts the volumes of the two tones at a moment of the recording.</summary>
    protected static void AssertHeard(Recording heard, double seconds, double low, double high)
    {
        // A fade moves once a frame.
        const double tolerance = 0.02;
        Assert.Equal(low, heard.Around(seconds).VolumeOf(Low), tolerance);
        Assert.Equal(high, heard.Around(seconds).VolumeOf(High), tolerance);
    }

    /// <summary>Runs the text, and asserts the volumes of the two tones a moment later.</summary>
    protected void AssertHeardAfter(string script, double low, double high) =>
        AssertHeard(ListenAfter(script, 0.1), 0.05, low, high);

    protected Recording ListenAfter(string script, double seconds)
    {
        Run(script);
        return this.Listen(seconds);
    }
}
