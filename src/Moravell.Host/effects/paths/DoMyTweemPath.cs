using Velmor.Tweening;

/// <summary>Runs a path made in a scene from its beginning whenever it is enabled.</summary>
public sealed class DoMyTweemPath : ScriptComponent
{
    private UnsetReference missing;

    public TweenedPath? doPath { get; set; }

    protected override void OnEnable()
    {
        Qelt.GB.LogError("play");
        if (missing.Check(doPath, this, "path doPath"))
            doPath!.Restart();
    }
}
