namespace Velmor.Http.WebSockets;

/// <summary>A piece of a message whose end has not arrived yet. The whole message is still delivered.</summary>
public sealed class Fragment(bool isText, byte[] bytes)
{
    public bool IsText => isText;

    public byte[] Bytes => bytes;
}
