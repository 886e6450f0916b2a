/// <summary>The base of the commands. A new one is made for every message, so a command keeps no state.</summary>
public class ControllerCommand : ICommand
{
    public virtual void Execute(IMessage message) { }
}
