namespace Moravell;

public interface ITimerBehaviour
{
    void TimerUpdate();
}
