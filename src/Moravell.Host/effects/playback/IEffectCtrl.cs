/// <summary>What an effect's controller offers to animations and event bindings.</summary>
public interface IEffectCtrl
{
    void PlayEffect();

    void StopEffect();

    void SetEffectSpeed(float v);

    void PauseEffect();

    void ResumeEffect();

    bool isPlaying { get; }

    event Action? onEffectPlay;

    event Action? onEffectStop;
}
