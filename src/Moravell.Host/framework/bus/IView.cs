/// <summary>A listener on the bus. It hears the messages that it was registered for and that no command takes.</summary>
public interface IView
{
    void OnMessage(IMessage message);
}
