using Moravell;
using Velmor.Lua;
using Velmor.MessagePack;

[assembly: Bind(typeof(NetworkManager), Only = "OnInit Unload CallMethod AddEvent SendConnect SendMessage")]
[assembly: Bind(typeof(ByteBuffer))]
[assembly: Bind(typeof(TcpSocketDelegate))]
[assembly: Bind(typeof(UdpDelegate))]
[assembly: Bind(typeof(LuaMPack))]
[assembly: Bind(typeof(MPackHelper))]

[assembly: Bind(typeof(Value), As = "MessagePack.Value")]
[assembly: Bind(typeof(ArrayValue), As = "MessagePack.Array")]
[assembly: Bind(typeof(MapValue), As = "MessagePack.Map")]
