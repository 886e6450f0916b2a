using Moravell;
using Velmor.Lua;

[assembly: Bind(typeof(LuaHelper))]
[assembly: Bind(typeof(LuaDelegateBehavior))]
[assembly: Bind(typeof(MainSceneResolution))]
[assembly: Bind(typeof(LowMemoryManager))]
[assembly: Bind(typeof(LuaBehaviour), Only = "AddClick RemoveClick ClearClick")]
[assembly: Bind(typeof(PanelManager), Only = "CreatePanel ClosePanel")]
