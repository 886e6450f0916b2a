namespace Velmor.Lua;

/// <summary>Makes a callback of one type on a new bridge; without a function, the one that does nothing.</summary>
public delegate Delegate CallbackMaker(LuaFunction? function, LuaTable? self, bool passesSelf);
