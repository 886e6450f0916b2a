/// <summary>
/// Registers commands and views under message names, and passes each executed message to its
/// receivers.
/// </summary>
public interface IController
{
    void RegisterCommand(string name, Type commandType);

    void RegisterViewCommand(IView view, string[] names);

    void ExecuteCommand(IMessage note);

    void RemoveCommand(string name);

    void RemoveViewCommand(IView view, string[] names);

    bool HasCommand(string name);
}
