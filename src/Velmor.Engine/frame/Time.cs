namespace VelmorEngine;

/// <summary>The game's clocks, in seconds. Game time follows <see cref="Scale"/>; unscaled time does not.</summary>
public static class Time
{
    // After a stall the game loses time rather than leaping ahead or drowning in fixed steps.
    private const double LongestFrame = 1.0 / 3;
    private const float LargestScale = 100;
    private const double FixedStep = 0.02;

    // Sums of frame times miss round numbers by a hair, which must not cost a whole frame.
    private const double Tolerance = 1e-6;

    private static double startedAt;
    private static double frameBeganAt;
    private static double gameTime;
    private static double fixedTime;
    private static float frameDelta;
    private static bool isInFixedStep;

    /// <summary>The game time since the last frame; during a fixed step, the step's length.</summary>
    public static float Delta => isInFixedStep ? FixedDelta : frameDelta;

    public static float UnscaledDelta { get; private set; }

    public static float FixedDelta => (float)FixedStep;

    /// <summary>The game time at the start of this frame, or of this fixed step.</summary>
    public static float Now => (float)(isInFixedStep ? fixedTime : gameTime);

    /// <summary>The real time since the application started, read at this very moment.</summary>
    public static float RealTime => (float)(Engine.Current.Platform.Clock.Seconds - startedAt);

    /// <summary>The speed of game time, held between 0 and 100. It takes effect from the next frame.</summary>
    public static float Scale
    {
        get;
        set => field = float.IsNaN(value) ? field : Math.Clamp(value, 0, LargestScale);
    } = 1;

    public static int FrameCount { get; private set; }

    /// <summary>The game time that lies so many seconds ahead, for <see cref="HasReached"/>.</summary>
    internal static double After(float seconds) => gameTime + (seconds > 0 ? seconds : 0);

    internal static bool HasReached(double moment) => gameTime + Tolerance >= moment;

    internal static void Start(double clock) => startedAt = frameBeganAt = clock;

    internal static void BeginFrame(double clock)
    {
        var elapsed = Math.Min(clock - frameBeganAt, LongestFrame);
        frameBeganAt = clock;
        if (Application.IsPaused)
            return;

        UnscaledDelta = (float)elapsed;
        frameDelta = (float)(elapsed * Scale);
        gameTime += elapsed * Scale;
        FrameCount++;
    }

    /// <summary>Enters the next fixed step if one is due; otherwise returns to the frame's own time.</summary>
    internal static bool BeginFixedStep()
    {
        isInFixedStep = HasReached(fixedTime + FixedStep);
        if (isInFixedStep)
            fixedTime += FixedStep;
        return isInFixedStep;
    }
}
