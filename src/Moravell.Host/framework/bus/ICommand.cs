/// <summary>
/// Handles one message; Controller creates the registered type through its public parameterless
/// constructor.
/// </summary>
public interface ICommand
{
    void Execute(IMessage message);
}
