/// <summary>A developer's check: sends one datagram to this machine.</summary>
public class UDPTest : ScriptComponent
{
    protected override void OnStart()
    {
        var channel = UdpDelegate.Instance();
        channel.InitSocket("127.0.0.1", 1314);
        channel.SendMsg("hello");
    }
}
