/*
 * Wraps Lua functions as the callbacks of HTTP requests and web sockets, and reads one text out of
 * a MessagePack map. The HTTP path calls its function once and then disposes it. The socket
 * delegates dispose nothing: each captures its function and passes on the arguments of every
 * event.
 */
using Velmor.Http;
using Velmor.Http.WebSockets;
using Velmor.Lua;
using Velmor.MessagePack;

namespace Moravell;

public partial class Util
{
    /// <summary>Looks the key up twice: the text under it in the map that is itself under it.</summary>
    public static string? MPackKeyToString(Value mp, string key) => mp[key][key].AsText();

    /// <summary>Posts to the address with a "/" added, and releases the function after its one call.</summary>
    public static void CreateHttpDelegate(string url, LuaTable? posts, LuaTable? headers, LuaFunction f, byte[]? body)
    {
        var request = new HttpRequest($"{url}/", "POST", Finish) { RawBody = body };
        // A null table adds no headers, and an entry whose key is not a text is left out.
        foreach (var (name, value) in headers is null ? [] : TableToDic(headers))
            request.AddHeader(name, value);
        foreach (var (name, value) in posts is null ? [] : TableToDic(posts))
            request.AddField(name, value);
        request.Send();

        void Finish(HttpRequest finished, HttpResponse? response)
        {
            // The answer arrives later than the call that sent the request. A function that is no
            // longer set by then is neither called nor disposed.
            if (!f.IsSet())
                return;

            f.Call(finished, response);
            f.Dispose();
        }
    }

    public static SocketOpened ToWSOpenDelegate(LuaFunction f) => socket => f.CallQuietly(socket);

    public static SocketClosed ToWSCloseDelegate(LuaFunction f) =>
        (socket, code, reason) => f.CallQuietly(socket, code, reason);

    public static SocketFailed ToWSErrorDelegate(LuaFunction f) => (socket, error) => f.CallQuietly(socket, error);

    public static SocketText ToWSMessageDelegate(LuaFunction? f) => (socket, text) => f.CallIfSet(socket, text);

    public static SocketBytes ToWSBinaryDelegate(LuaFunction? f) => (socket, bytes) => f.CallIfSet(socket, bytes);

    public static SocketFailureText ToWSErrorDescription(LuaFunction? f) =>
        (socket, reason) => f.CallIfSet(socket, reason);

    public static SocketFragment ToWSIncompleteFrameDelegate(LuaFunction? f) =>
        (socket, fragment) => f.CallIfSet(socket, fragment);
}
