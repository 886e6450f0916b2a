namespace VelmorEngine;

/// <summary>Decodes a clip for one voice while it plays, up to a second ahead of the mixer.</summary>
internal sealed class Streamer
{
    private const int BlockFrames = 2048;
    private const int MillisecondsBetweenFills = 10;

    private readonly SoundClip clip;
    private readonly Func<SoundDecoder> open;
    private readonly bool isOnMainThread;
    private readonly SoundStream stream;
    private readonly Voice voice;
    private readonly Vector2[] block = new Vector2[BlockFrames];

    private SoundDecoder? decoder;
    private volatile bool isAtEnd;
    private volatile bool hasFailed;

    private Streamer(SoundClip clip, Func<SoundDecoder> open, bool isOnMainThread)
    {
        (this.clip, this.open, this.isOnMainThread) = (clip, open, isOnMainThread);
        stream = new SoundStream(clip.SampleRate);
        voice = new Voice(stream, clip.SampleRate, clip);
        Mixer.Current.Streamers.Add(this);
    }

    /// <summary>True while another thread is still to bring sound that the mixer is about to need.</summary>
    public bool IsBehind => !isOnMainThread && WantsMore && stream.Count < stream.SampleRate / 4;

    private bool IsNeeded => !hasFailed && !voice.IsOver;

    private bool WantsMore => IsNeeded && stream.Room >= BlockFrames && (!isAtEnd || voice.IsLooping);

    /// <summary>For a file: its decoding goes on however long a frame takes.</summary>
    public static Voice StartInBackground(SoundClip clip, Func<SoundDecoder> open)
    {
        var streamer = new Streamer(clip, open, isOnMainThread: false);
        var quitting = Engine.Current.Quitting;
        Background.Run("Sound decoder", () => streamer.KeepFilling(quitting));
        return streamer.voice;
    }

    /// <summary>For a decoder that calls back into the game: it is asked at the end of each frame.</summary>
    public static Voice StartOnMainThread(SoundClip clip, Func<SoundDecoder> open) =>
        new Streamer(clip, open, isOnMainThread: true).voice;

    /// <summary>Does the main thread's share of the work. False when there will be no more.</summary>
    public bool Tend()
    {
        if (isOnMainThread)
            Fill();
        return IsNeeded;
    }

    private void KeepFilling(CancellationToken quitting)
    {
        while (IsNeeded && !quitting.IsCancellationRequested)
        {
            Fill();
            Thread.Sleep(MillisecondsBetweenFills);
        }

        decoder?.Dispose();
    }

    private void Fill()
    {
        try
        {
            // Bounded, because a mixer that keeps pace with a slow decoder would never let it stop.
            for (var room = stream.Room; room > 0 && WantsMore;)
                room -= DecodeBlock();
        }
        catch (Exception error)
        {
            Log.Error($"The sound \"{clip.Name}\" breaks off: {error.Message}");
            stream.Finish();
            hasFailed = true;
        }
    }

    private int DecodeBlock()
    {
        if (decoder is null || isAtEnd)
        {
            decoder?.Dispose();
            decoder = open();
        }

        var count = stream.Write(block.AsSpan(0, decoder.Read(block)));
        isAtEnd = decoder.FramesLeft == 0;
        return count;
    }
}
