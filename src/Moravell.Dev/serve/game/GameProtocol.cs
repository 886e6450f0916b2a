/*
 * Computes the sample game's answers from the request's bytes alone, apart from the clock that a
 * login reads. AnswerText serves plain text, while AnswerMessage reads a leading id and picks the
 * answer by it. Requests it can't serve get a Refused message with the reason.
 */
namespace Moravell.Dev;

/// <summary>What the sample's game server answers. It keeps no state; docs/network.md describes the messages.</summary>
internal static class GameProtocol
{
    private enum MessageId : ushort
    {
        Refused = 0,
        Ping = 1,
        Login = 2,
    }

    /// <summary>
    /// Only the exact four bytes of "ping" give "pong"; other input, even empty, comes back as the
    /// same array.
    /// </summary>
    public static byte[] AnswerText(byte[] text) => text.AsSpan().SequenceEqual("ping"u8) ? [.. "pong"u8] : text;

    public static byte[] AnswerMessage(byte[] payload)
    {
        var request = new ByteBuffer(payload);
        try
        {
            // An id without a name in the enum reaches the last arm and prints as its number,
            // while 0 prints as Refused.
            return (MessageId)request.ReadShort() switch
            {
                MessageId.Ping => payload,
                MessageId.Login => LogIn(request.ReadString()),
                var id => Refuse($"There is no message {id}."),
            };
        }
        catch (EndOfStreamException)
        {
            return Refuse("The message is cut short.");
        }
    }

    private static byte[] LogIn(string name)
    {
        // Length counts UTF-16 units, so an emoji outside the basic plane takes two of the 32.
        if (name.Length is 0 or > 32)
            return Refuse("A name has 1 to 32 characters.");

        var player = new LuaMPack();
        player.AddString("name", name);
        player.AddInt("level", 12);
        player.AddInt("gold", 3400);
        player.AddLong("time", DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        return Compose(MessageId.Login, answer => answer.WriteBytes(player.Encode()));
    }

    private static byte[] Refuse(string reason) => Compose(MessageId.Refused, answer => answer.WriteString(reason));

    private static byte[] Compose(MessageId id, Action<ByteBuffer> writeBody)
    {
        var answer = new ByteBuffer();
        answer.WriteShort((ushort)id);
        writeBody(answer);
        return answer.ToBytes();
    }
}
