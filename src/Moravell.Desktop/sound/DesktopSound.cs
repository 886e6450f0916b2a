namespace Moravell.Desktop;

/// <summary>Opens the sound device and keeps it fed, all on a thread of its own.</summary>
internal sealed class DesktopSound : ISoundOutput
{
    private const int BlockFrames = Mixer.SampleRate / 100;

    // 60 ms: enough to ride out a collection or a busy machine, too little for a click to seem late.
    private const int WantedBacklog = 6 * BlockFrames;

    private const int MillisecondsBetweenLooks = 5;

    // A sound server that hangs must not keep the client from quitting.
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(2);

    private Thread? thread;
    private volatile bool isStopped;

    public void Start(Mixer mixer) => thread = Background.Run("Sound", () => Feed(mixer));

    public void Stop()
    {
        isStopped = true;
        thread?.Join(StopPatience);
    }

    private static ISpeaker OpenSpeaker()
    {
        try
        {
            return new SdlSpeaker();
        }
        catch (IOException)
        {
            // The device's error names only the last of the back-ends that were tried, which tells a player nothing.
            Log.Warning("No sound output was found, so the game goes on silent");
            return new SilentSpeaker();
        }
    }

    private void Feed(Mixer mixer)
    {
        using var speaker = OpenSpeaker();
        var block = new Vector2[BlockFrames];
        while (!isStopped)
        {
            if (speaker.Backlog < WantedBacklog)
            {
                mixer.Render(block);
                speaker.Queue(block);
            }
            else
            {
                Thread.Sleep(MillisecondsBetweenLooks);
            }
        }
    }
}
