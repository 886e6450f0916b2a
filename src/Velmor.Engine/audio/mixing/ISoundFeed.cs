namespace VelmorEngine;

/// <summary>What a voice plays. It is read on the mixer's thread, so it neither waits nor allocates.</summary>
internal interface ISoundFeed
{
    bool HasEnded => false;

    /// <summary>Gives the frames that are ready, which may be none. After a clip's last comes its first.</summary>
    int Read(Span<Vector2> frames);
}
