using Tessaly.SDK;
using Velmor.Lua;

namespace Moravell;

public partial class Util
{
    /// <summary>
    /// A login callback that calls the function with 0 and the account's details, or with the error's code and
    /// message. Scripts tell the two apart by the first argument, a number or a text.
    /// </summary>
    public static TessalyLoginCallback LuaFunctionToTessalyLoginCallback(LuaFunction? f)
    {
        var callback = new TessalyLoginCallback();

        // The account service answers on its own thread; the answers reach Lua in the next frame, in order.
        callback.OnLoginSuccess += (_, answer) => MainThread.Post(() => f.CallIfSet(0, answer.value));
        callback.OnLoginFailed += (_, error) => MainThread.Post(() => f.CallIfSet(error.errorCode, error.errorMsg));
        return callback;
    }
}
