using Moravell;

/// <summary>Hands one event of the game-server channel to the scripts.</summary>
public class SocketCommand : ControllerCommand
{
    public override void Execute(IMessage message)
    {
        if (message.Body is KeyValuePair<int, ByteBuffer>(var id, var buffer))
            Util.CallMethod("Network", "OnSocket", id, buffer);
    }
}
