namespace Moravell.Desktop;

/// <summary>Takes frames at the mixer's rate, and plays them in real time.</summary>
internal interface ISpeaker : IDisposable
{
    /// <summary>How many frames are still waiting to be played.</summary>
    int Backlog { get; }

    void Queue(ReadOnlySpan<Vector2> frames);
}
