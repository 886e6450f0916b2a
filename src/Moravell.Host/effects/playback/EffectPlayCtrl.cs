/// <summary>
/// Plays, stops and speeds up the parts of an effect below it, and keeps the effect's own clock.
/// </summary>
public class EffectPlayCtrl : ScriptComponent, IEffectCtrl
{
    private bool _isPlaying;
    private float _speedScale = 1;

    /// <summary>Plays the effect whenever the component is enabled.</summary>
    public bool PlayWhenEnabled { get; set; }

    /// <summary>Holds the speed at 1 whatever is asked; the game's time scale still drives the clock.</summary>
    public bool ignoreTimeScale { get; set; }

    public event Action? onEffectPlay;

    public event Action? onEffectStop;

    /// <summary>The parts below the controller, inactive ones too, parents before their children.</summary>
    public ISimpleEffect[] _simpleFxs { get; private set; } = [];

    /// <summary>Seconds of the effect since it was played, at its own speed.</summary>
    public float time { get; set; }

    public bool isPlaying => _isPlaying;

    public float speedScale => _speedScale;

    protected virtual void CollectEffectComponents() =>
        _simpleFxs = SceneObject.GetComponentsInTree<ISimpleEffect>(includeInactive: true);

    public virtual void PlayEffect()
    {
        time = 0;
        onEffectPlay?.Invoke();
        foreach (var effect in _simpleFxs)
            effect.Play();
        _isPlaying = true;
    }

    public virtual void StopEffect()
    {
        foreach (var effect in _simpleFxs)
            effect.Stop();
        onEffectStop?.Invoke();
        _isPlaying = false;
    }

    public virtual void SetEffectSpeed(float v)
    {
        if (!ignoreTimeScale)
            _speedScale = v;
    }

    public void PauseEffect() => SetEffectSpeed(0);

    public void ResumeEffect() => SetEffectSpeed(1);

    protected override void OnCreate() => CollectEffectComponents();

    protected override void OnChildrenChanged() => CollectEffectComponents();

    protected override void OnEnable()
    {
        if (PlayWhenEnabled)
            PlayEffect();
    }

    protected override void OnUpdate()
    {
        if (isPlaying)
            time += VelmorEngine.Time.Delta * speedScale;
    }

    protected override void OnDisable()
    {
        if (isPlaying)
            StopEffect();
        SetEffectSpeed(1);
    }
}
