using Moravell;
using Velmor.Lua;

[assembly: Bind(typeof(LuaHelper))]
[assembly: Bind(typeof(LuaDelegateBehavior))]
[assembly: Bind(typeof(MainSceneResolution))]
[assembly: Bind(typeof(LowMemoryManager))]
