namespace VelmorEngine.Video;

/// <summary>
/// Plays a video clip or file, with its sound, into a texture or over the whole of a camera's picture. It reaches
/// the file through the platform's decoder; what it learns, it tells through its events on the main thread.
/// </summary>
public sealed partial class VideoPlayer : Behaviour
{
    public const float FastestSpeed = 10;

    private VideoPass? pass;
    private VideoFormat? format;
    private Texture2D? picture;
    private long startFrame;
    private bool isStartPending;
    private bool isSeeking;
    private bool hasPicture;

    public delegate void EventHandler(VideoPlayer source);

    public delegate void ErrorEventHandler(VideoPlayer source, string message);

    public delegate void TimeEventHandler(VideoPlayer source, double seconds);

    public delegate void FrameReadyEventHandler(VideoPlayer source, long frameIdx);

    /// <summary>The file is known: its size, rate and length can be read.</summary>
    public event EventHandler? Prepared;

    /// <summary>The first frame of a <see cref="Play"/> shows.</summary>
    public event EventHandler? Started;

    /// <summary>The last frame has had its time. A looping player goes on from the start; another stops.</summary>
    public event EventHandler? LoopPointReached;

    /// <summary>The file cannot be played. The player has stopped, and the error is in the log.</summary>
    public event ErrorEventHandler? ErrorReceived;

    /// <summary>The first frame after a change of <see cref="Frame"/> or <see cref="Time"/> shows.</summary>
    public event EventHandler? SeekCompleted;

    /// <summary>The decoder fell behind, and the clock went back to the time of the frame on show.</summary>
    public event TimeEventHandler? ClockResynced;

    /// <summary>A new frame shows, while <see cref="SendsFrameReadyEvents"/> is true.</summary>
    public event FrameReadyEventHandler? FrameReady;

    public VideoSource Source
    {
        get;
        set => ChangeSource(ref field, value);
    }

    public VideoClip? Clip
    {
        get => field != null ? field : null;
        set => ChangeSource(ref field, value);
    }

    /// <summary>A path, a "file:" URL or a package location; see <see cref="Locations"/>.</summary>
    public string Url
    {
        get;
        set => ChangeSource(ref field, value ?? "");
    } = "";

    public bool PlaysWhenEnabled { get; set; }

    public bool IsLooping { get; set; }

    /// <summary>From 0 to <see cref="FastestSpeed"/>. The sound follows, an octave higher at 2.</summary>
    public float PlaybackSpeed
    {
        get;
        set
        {
            field = float.IsNaN(value) ? field : Math.Clamp(value, 0, FastestSpeed);
            Steer();
        }
    } = 1;

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = float.IsNaN(value) ? field : Math.Clamp(value, 0, 1);
            Steer();
        }
    } = 1;

    public VideoRenderMode RenderMode { get; set; }

    /// <summary>Where each new frame is copied in <see cref="VideoRenderMode.RenderTexture"/>, if anywhere.</summary>
    public RenderTexture? TargetTexture
    {
        get => field != null ? field : null;
        set;
    }

    /// <summary>The camera over whose picture the frames show; null for <see cref="Camera.Main"/>.</summary>
    public Camera? TargetCamera
    {
        get => field != null ? field : null;
        set;
    }

    /// <summary>The opacity of the frames over a camera's picture, from 0 to 1.</summary>
    public float TargetCameraAlpha
    {
        get;
        set => field = float.IsNaN(value) ? field : Math.Clamp(value, 0, 1);
    } = 1;

    public bool SendsFrameReadyEvents { get; set; }

    [NotSaved]
    public bool IsPrepared { get; private set; }

    /// <summary>True from <see cref="Play"/> until the player stops, also while it is paused.</summary>
    [NotSaved]
    public bool IsPlaying { get; private set; }

    [NotSaved]
    public bool IsPaused { get; private set; }

    /// <summary>The index of the frame on show, or of the one that the next play starts at. Setting it seeks.</summary>
    [NotSaved]
    public long Frame
    {
        get => pass is { HasStarted: true } ? pass.ShownFrame : startFrame;
        set => Seek(Math.Max(0, value));
    }

    /// <summary>The time in the clip of <see cref="Frame"/>, in seconds. Setting it seeks.</summary>
    [NotSaved]
    public double Time
    {
        get => pass is { HasStarted: true } ? pass.Seconds : FrameRate > 0 ? startFrame / FrameRate : 0;
        set => Seek((long)Math.Round(Math.Max(0, value) * FrameRate));
    }

    /// <summary>The picture on show; null until the player is prepared.</summary>
    public Texture2D? Texture => picture != null ? picture : null;

    public int Width => format?.Width ?? 0;

    public int Height => format?.Height ?? 0;

    public double FrameRate => format?.FrameRate ?? 0;

    /// <summary>0 until the player is prepared, or when the file does not say.</summary>
    public long FrameCount => format?.FrameCount ?? 0;

    /// <summary>The clip's length in seconds.</summary>
    public double Length => format?.Length ?? 0;

    /// <summary>Starts reading the file, so that a later <see cref="Play"/> starts at once.</summary>
    public void Prepare()
    {
        if (pass is null)
            Open(startFrame);
    }

    /// <summary>Plays from where it stands, or goes on after a pause.</summary>
    public void Play()
    {
        if (!IsRunning)
            return;

        isStartPending |= !IsPlaying;
        (IsPlaying, IsPaused) = (true, false);
        Prepare();
        Steer();
    }

    /// <summary>Holds the picture and the sound where they are.</summary>
    public void Pause()
    {
        if (!IsPlaying)
            return;

        IsPaused = true;
        Steer();
    }

    /// <summary>Stops, takes the picture away, and goes back to the first frame.</summary>
    public void Stop()
    {
        Close();
        (startFrame, IsPlaying, IsPaused, isStartPending, hasPicture) = (0, false, false, false, false);
    }

    protected override void OnUpdate()
    {
        if (pass is null)
            return;
        if (pass.Error is { } error)
        {
            Fail(error);
            return;
        }

        if (!IsPrepared && !TryBecomePrepared())
            return;
        if (IsPlaying && !IsPaused)
            Run(pass);
    }

    protected override void OnEnable()
    {
        Camera.Show(this);
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Camera.Hide(this);
    }

    protected override void OnDestroy()
    {
        Stop();
        if (picture != null)
            picture.Destroy();
    }

    private void Run(VideoPass running)
    {
        if (!running.HasStarted)
        {
            if (running.TryStart(picture!))
                ShowStart();
            return;
        }

        var (isShown, isResynced) = running.Advance(VelmorEngine.Time.UnscaledDelta * PlaybackSpeed, picture!);
        if (isShown)
            ShowFrame();
        if (isResynced)
            ClockResynced?.Invoke(this, running.Seconds);
        if (running.HasEnded)
            ReachEnd();
    }

    private bool TryBecomePrepared()
    {
        if (pass?.Format is not { } known)
            return false;

        format = known;
        if (picture == null || picture.Width != known.Width || picture.Height != known.Height)
        {
            if (picture != null)
                picture.Destroy();
            picture = new Texture2D(known.Width, known.Height) { Name = $"Video {Name}" };
        }

        IsPrepared = true;
        Prepared?.Invoke(this);
        return true;
    }

    private void ShowStart()
    {
        Steer();
        ShowFrame();
        if (isSeeking)
            SeekCompleted?.Invoke(this);
        if (isStartPending)
            Started?.Invoke(this);
        (isSeeking, isStartPending) = (false, false);
    }

    private void ShowFrame()
    {
        hasPicture = true;
        if (RenderMode == VideoRenderMode.RenderTexture && TargetTexture is { } target)
            Blitter.Copy(picture!, target);
        if (SendsFrameReadyEvents)
            FrameReady?.Invoke(this, Frame);
    }

    private void ReachEnd()
    {
        if (IsLooping)
            Open(0);
        else
            Stop();
        LoopPointReached?.Invoke(this);
    }

    private void Seek(long frame)
    {
        startFrame = frame;
        if (pass is null)
            return;

        Open(frame);
        isSeeking = true;
    }

    private void Open(long frame)
    {
        Close();
        if (SourceFile() is not { } file)
            Fail(Source == VideoSource.Url ? "it has no URL" : "it has no clip");
        else if (Engine.Current.Platform.Video is not { } decoder)
            Fail("this machine decodes no video");
        else
            pass = new VideoPass(decoder, file, frame);
    }

    private string? SourceFile() => Source switch
    {
        VideoSource.VideoClip => Clip?.OriginalPath,
        _ => Url.Length > 0 ? Locations.ToFile(Url) : null,
    };

    private void Close()
    {
        pass?.Dispose();
        pass = null;
    }

    private void Fail(string message)
    {
        var source = Source == VideoSource.Url ? $"\"{Url}\"" : Clip is { } clip ? $"\"{clip.Name}\"" : "no clip";
        Log.Error($"The video player of {SceneObject.Name} cannot play {source}: {message}");
        Stop();
        IsPrepared = false;
        ErrorReceived?.Invoke(this, message);
    }

    private void Steer() => pass?.Steer(Volume, IsPaused ? 0 : PlaybackSpeed);

    private void ChangeSource<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Stop();
        IsPrepared = false;
    }
}
