namespace Moravell.Desktop;

/// <summary>Keeps the loop to the target frame rate, since not every display makes it wait for a refresh.</summary>
internal sealed class FrameLimiter(IClock clock)
{
    // While paused the loop only looks for the event that ends the pause.
    private const int PausedRate = 20;

    private double due = clock.Seconds;

    public void WaitForNextFrame()
    {
        var rate = Application.IsPaused ? PausedRate : Application.TargetFrameRate;
        if (rate < 1)
            return;

        // Counted from when the last frame was due, so oversleeping does not add up. Lost time is not made good.
        var now = clock.Seconds;
        due = Math.Max(due + 1.0 / rate, now);
        SDL.SDL3.SDL_DelayNS((ulong)((due - now) * 1e9));
    }
}
