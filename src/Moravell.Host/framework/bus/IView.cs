/// <summary>A listener on the bus. It hears the messages that it is registered for and no command takes.</summary>
public interface IView
{
    void OnMessage(IMessage message);
}
