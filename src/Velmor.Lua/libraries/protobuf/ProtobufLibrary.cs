using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Velmor.Lua;

/// <summary>The Lua library "pb", which turns tables into protocol-buffer messages and back.</summary>
public sealed class ProtobufLibrary
{
    /// <summary>How far messages may nest. It stops a table that holds itself as well as hostile bytes.</summary>
    internal const int DeepestNesting = 100;

    private readonly Dictionary<string, MessageDescriptor> messages = [];

    private ProtobufLibrary()
    {
    }

    public static int Open(LuaStack lua)
    {
        var library = new ProtobufLibrary();
        lua.PushNewTable();
        lua.SetFunction("load", library.Load);
        lua.SetFunction("encode", library.Encode);
        lua.SetFunction("decode", library.Decode);
        return 1;
    }

    private int Load(LuaStack lua)
    {
        foreach (var file in ReadFiles(lua.ToBytes(1)))
            Add(file.MessageTypes);
        return 0;
    }

    private int Encode(LuaStack lua)
    {
        var message = MessageAt(lua, 1);
        lua.Expect(2, LuaKind.Table);
        lua.SetCount(2);
        lua.PushBytes(new MessageEncoder(lua).Encode(message));
        return 1;
    }

    private int Decode(LuaStack lua)
    {
        new MessageDecoder(lua).Push(MessageAt(lua, 1), lua.ToBytes(2));
        return 1;
    }

    private void Add(IEnumerable<MessageDescriptor> loaded)
    {
        foreach (var message in loaded)
        {
            messages[message.FullName] = message;
            Add(message.NestedTypes);
        }
    }

    private MessageDescriptor MessageAt(LuaStack lua, int index)
    {
        var name = lua.ToText(index) ?? throw lua.WrongKind(index, "string");
        return messages.GetValueOrDefault(name) ?? throw new LuaException($"no message type \"{name}\" is loaded");
    }

    private static IReadOnlyList<FileDescriptor> ReadFiles(ReadOnlySpan<byte> descriptorSet)
    {
        try
        {
            var files = FileDescriptorSet.Parser.ParseFrom(descriptorSet).File;
            return FileDescriptor.BuildFromByteStrings(files.Select(file => file.ToByteString()));
        }
        catch (Exception error)
        {
            throw new LuaException($"not a whole descriptor set, as protoc --include_imports makes: {error.Message}");
        }
    }
}
