namespace Velmor.Lua;

/// <summary>
/// A function that scripts can call. It reads its arguments from position 1 on, pushes its results and returns their
/// number. Whatever it throws reaches the script as a Lua error with the exception's message.
/// </summary>
public delegate int HostFunction(LuaStack lua);
