namespace VelmorEngine.EventSystem;

/// <summary>Lets its object take the <see cref="Focus"/> when it is pressed.</summary>
public interface IFocusHandler
{
    void OnFocusGained();

    void OnFocusLost();
}
