namespace VelmorEngine;

/// <summary>A component with a life cycle. An exception in a callback is logged, and the game goes on.</summary>
public abstract class Behaviour : Component
{
    private Age age;

    private enum Age : byte
    {
        Unborn,
        BeingCreated,
        Created,
        Started,
        Dead,
    }

    /// <summary>The behaviour's own switch. It runs only while its object is active too.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;

            // A constructor may set the switch before there is an object.
            if (SceneObject is not null)
                Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal int DisableCount { get; private set; }

    /// <summary>Makes whichever callbacks the switches now call for. Safe to call again from within them.</summary>
    internal virtual void Refresh()
    {
        var isLive = SceneObject.IsActiveInHierarchy && !IsDying;
        if (age == Age.Unborn && isLive)
            Create();
        else if (age is Age.Created or Age.Started && IsRunning != (isLive && Enabled))
            SetRunning(!IsRunning);
    }

    internal void Start()
    {
        if (age != Age.Created || !IsRunning)
            return;

        age = Age.Started;
        Engine.Current.Behaviours.Subscribe(this);
        Notify(static self => self.OnStart());
    }

    internal void Run(FrameCallback callback)
    {
        try
        {
            switch (callback)
            {
                case FrameCallback.FixedUpdate: OnFixedUpdate(); break;
                case FrameCallback.Update: OnUpdate(); break;
                case FrameCallback.LateUpdate: OnLateUpdate(); break;
                case FrameCallback.Gui: OnGui(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    internal void NotifyChildrenChanged() => NotifyIfCreated(static self => self.OnChildrenChanged());

    internal void NotifyPause() => NotifyIfCreated(static self => self.OnApplicationPause());

    internal void NotifyResume() => NotifyIfCreated(static self => self.OnApplicationResume());

    internal void NotifyQuit() => NotifyIfCreated(static self => self.OnApplicationQuit());

    internal void NotifyDestroy()
    {
        Refresh();
        var wasCreated = age is not (Age.Unborn or Age.Dead);
        age = Age.Dead;
        if (wasCreated)
            Notify(static self => self.OnDestroy());
    }

    protected sealed override void Release()
    {
        NotifyDestroy();
        base.Release();
    }

    /// <summary>Once, when the object is first active, even if the behaviour is switched off.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the behaviour's first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every frame, after all frame callbacks, routines, tweens and animations.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>In each pass of the immediate-mode GUI: once for each key that went down, then to draw.</summary>
    protected virtual void OnGui() { }

    /// <summary>When the object gains or loses a direct child.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnApplicationPause() { }

    protected virtual void OnApplicationResume() { }

    protected virtual void OnApplicationQuit() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }

    private void Create()
    {
        age = Age.BeingCreated;
        Notify(static self => self.OnCreate());
        if (age == Age.Dead)
            return;

        age = Age.Created;
        Refresh();
    }

    private void SetRunning(bool isRunning)
    {
        IsRunning = isRunning;
        if (!isRunning)
            DisableCount++;
        else if (age == Age.Started)
            Engine.Current.Behaviours.Subscribe(this);
        else
            Engine.Current.Behaviours.QueueStart(this);

        Notify(isRunning ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    private void NotifyIfCreated(Action<Behaviour> callback)
    {
        if (age is Age.Created or Age.Started && !IsDying)
            Notify(callback);
    }

    private void Notify(Action<Behaviour> callback) => Log.Guard(callback, this);
}
