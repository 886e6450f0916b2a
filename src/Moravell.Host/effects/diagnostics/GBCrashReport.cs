/// <summary>Logs a line every 201 frames, so that a log shows whether the main thread still runs.</summary>
public sealed class GBCrashReport : ScriptComponent
{
    private const int FramesBetweenLines = 200;

    /// <summary>Frames since the last line.</summary>
    public int frame { get; set; }

    protected override void OnUpdate()
    {
        frame++;
        if (frame <= FramesBetweenLines)
            return;
        Log.Info("Main Thread Alive");
        frame = 0;
    }
}
