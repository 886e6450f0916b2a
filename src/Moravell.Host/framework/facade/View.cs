/// <summary>A component that can listen on the bus.</summary>
public class View : Base, IView
{
    public virtual void OnMessage(IMessage message) { }
}
