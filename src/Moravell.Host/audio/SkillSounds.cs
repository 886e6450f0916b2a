using Velmor.Tweening;

/// <summary>The timed sounds of a skill's effect.</summary>
public class SkillSounds : ScriptComponent
{
    /// <summary>The seconds until each of the sounds in <see cref="se_name"/>.</summary>
    public List<float> se_time = [];

    public List<string> se_name = [];

    public void PlaySe()
    {
        foreach (var (delay, name) in se_time.Zip(se_name))
        {
            if (!string.IsNullOrEmpty(name))
                Transform.TweenScaleZ(1, 0).WithDelay(delay).WhenCompleted(() => SeManager.Instance.PlaySkillSe(name));
        }
    }
}
