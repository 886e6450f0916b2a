/// <summary>An effect controller that also plays, stops, speeds up and re-sorts the particle systems below.</summary>
public class ParticleEffectPlayCtrl : EffectPlayCtrl
{
    // Long-lived particles would hang in the air for seconds after the effect ended, so they go at once.
    private const float LongLifetime = 2;

    private int _sortingOrder;

    /// <summary>Every particle system on the object and below it, inactive ones too.</summary>
    public ParticleSystem[] ps { get; private set; } = [];

    /// <summary>
    /// An offset added to the sorting order of the systems on the default layer: setting it moves them by the change.
    /// </summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            foreach (var system in ps)
            {
                if (system.Renderer is { SortingLayer: 0 } renderer)
                    renderer.SortingOrder += value - _sortingOrder;
            }

            _sortingOrder = value;
        }
    }

    public override void PlayEffect()
    {
        base.PlayEffect();
        foreach (var system in ps)
            system.Play(withChildren: false);
    }

    public override void StopEffect()
    {
        base.StopEffect();
        foreach (var system in ps)
        {
            system.Stop(withChildren: false);
            if (system.StartLifetime >= LongLifetime)
                system.Clear(withChildren: false);
        }
    }

    public override void SetEffectSpeed(float v)
    {
        if (ignoreTimeScale)
            return;
        base.SetEffectSpeed(v);
        foreach (var system in ps)
            system.PlaybackSpeed = v;
    }

    /// <summary>Shows every system as it would be at that time of the effect's clock, and pauses it there.</summary>
    public void SimulateAtTime(float newTime)
    {
        var at = newTime > 0 ? newTime : 0;
        foreach (var system in ps)
        {
            // The delay is taken out of the simulation, so that a late system shows what it would at this clock.
            var delay = system.StartDelay;
            system.StartDelay = 0;
            system.Simulate(Math.Max(0, at - delay), withChildren: false, restart: true);
            system.StartDelay = delay;
        }

        time = at;
    }

    protected override void CollectEffectComponents()
    {
        base.CollectEffectComponents();
        ps = SceneObject.GetComponentsInTree<ParticleSystem>(includeInactive: true);
    }
}
