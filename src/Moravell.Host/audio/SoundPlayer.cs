using Moravell;
using Velmor.Tweening;

/// <summary>What the players of effects, voices and music share: one instance each, and a bundle to a sound.</summary>
public abstract class SoundPlayer : ScriptComponent
{
    /// <summary>The player's own source, which its template sets.</summary>
    public SoundSource audioMgr = null!;

    [NotSaved]
    public SoundClip? ac;

    /// <summary>Takes the player's volume from the settings.</summary>
    public abstract void SetVol();

    /// <summary>The live player. A missing one is made from the template that bears its class's name.</summary>
    private protected static T FirstOrNew<T>(T? instance)
        where T : SoundPlayer
    {
        if (instance != null)
            return instance;

        var path = $"Game/{typeof(T).Name}";
        return Template.Copy(Resources.Load<SceneObject>(path)?.GetComponent<T>()
            ?? throw new ContentException($"The resources have no template \"{path}\" with that player on it."));
    }

    private protected static string BundleName(string kind, string? sound) => $"sound_{kind}_{sound}{AppConst.ExtName}";

    /// <summary>Starts a fade in place of any that the source is in.</summary>
    private protected static Tween Fade(SoundSource source, float volume, float seconds)
    {
        TweenManager.KillTweensOf(source);
        return source.TweenVolume(volume, seconds).WithEase(Ease.Linear);
    }

    /// <summary>Runs an operation that must not fail its caller.</summary>
    private protected static void Attempt(Action operation, Action<string>? report)
    {
        try
        {
            operation();
        }
        catch (Exception error)
        {
            report?.Invoke(error.Message);
        }
    }

    /// <summary>Becomes the one instance, or gives way to the player that is.</summary>
    private protected void Claim<T>(ref T? instance)
        where T : SoundPlayer
    {
        if (instance != null && instance != this)
            SceneObject.Destroy();
        else
            instance = (T)this;

        SceneObject.KeepAcrossScenes();
        SetVol();
    }

    /// <summary>Plays the clip on the player's own source, in place of what that was playing.</summary>
    private protected void Play(SoundClip clip, bool isLooping)
    {
        (audioMgr.Clip, audioMgr.IsLooping) = (clip, isLooping);
        audioMgr.Play();
    }
}
