namespace VelmorEngine;

/// <summary>The running game: it owns the scene objects and the services, and steps them frame by frame.</summary>
public sealed class Engine : IDisposable
{
    private static Engine? current;

    private readonly List<Action>[] stages = [.. Enum.GetValues<FrameStage>().Select(_ => new List<Action>())];
    private readonly OrderedDictionary<Type, object> services = [];
    private readonly CancellationTokenSource quitting = new();

    /// <summary>Starts the process's one engine. The calling thread becomes the main thread.</summary>
    public Engine(Platform platform)
    {
        if (current is not null)
            throw new InvalidOperationException("An engine is already running.");

        Platform = platform;
        current = this;
        Time.Start(platform.Clock.Seconds);
    }

    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    public Platform Platform { get; }

    /// <summary>Cancelled when the engine shuts down. Work on other threads watches it.</summary>
    public CancellationToken Quitting => quitting.Token;

    internal World World { get; } = new();

    internal BehaviourScheduler Behaviours { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal DelayedCalls DelayedCalls { get; } = new();

    /// <summary>The engine's one <typeparamref name="T"/>: made on first use, disposed at shut-down.</summary>
    public T Service<T>()
        where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var service))
            services.Add(typeof(T), service = new T());
        return (T)service;
    }

    /// <summary>Runs <paramref name="work"/> at that stage of every frame from now on.</summary>
    public void Schedule(FrameStage stage, Action work) => stages[(int)stage].Add(work);

    /// <summary>Runs one frame, or only reads events while paused. False when it is time to quit.</summary>
    public bool Step()
    {
        Time.BeginFrame(Platform.Clock.Seconds);
        if (!Application.IsPaused)
            MainThread.RunPosted();
        Input.ReadEvents(Platform.Window);
        if (!Application.IsPaused)
            RunFrame();
        return !Application.IsQuitRequested;
    }

    /// <summary>Quits in order: behaviours are told, objects destroyed, services disposed, preferences saved.</summary>
    public void Dispose()
    {
        if (current != this)
            return;

        World.NotifyActive(static behaviour => behaviour.NotifyQuit());
        World.DestroyAll();
        Log.Guard(quitting.Cancel);
        foreach (var service in services.Values.OfType<IDisposable>().Reverse())
            Log.Guard(service.Dispose);
        Log.Guard(Preferences.Save);
        current = null;
    }

    internal void Draw()
    {
        Run(FrameStage.Cameras);
        Compositor.Current.RenderCameras();
        Run(FrameStage.Canvases);
        if (Behaviours.HasAny(FrameCallback.Gui))
            Service<Gui>().RunPass(Behaviours);
    }

    private void RunFrame()
    {
        Run(FrameStage.Input);
        Behaviours.RunStarts();
        while (Time.BeginFixedStep())
        {
            Behaviours.Run(FrameCallback.FixedUpdate);
            Routines.Resume(ResumePoint.FixedStep);
        }

        Behaviours.Run(FrameCallback.Update);
        Routines.Resume(ResumePoint.Frame);
        DelayedCalls.RunDue();
        Run(FrameStage.Tweens);
        Run(FrameStage.Animation);
        Behaviours.Run(FrameCallback.LateUpdate);
        Draw();
        Routines.Resume(ResumePoint.EndOfFrame);
        Compositor.Current.Present();
        World.DestroyDoomed();
        Run(FrameStage.End);
    }

    private void Run(FrameStage stage)
    {
        // By index, because work may bring a service to life that schedules itself.
        var work = stages[(int)stage];
        for (var index = 0; index < work.Count; index++)
            Log.Guard(work[index]);
    }
}
