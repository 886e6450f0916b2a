/*
 * Relays the platform's low-memory event to one replaceable script function, subscribing on
 * creation and unsubscribing on destruction.
 */
using Moravell;
using Velmor.Lua;

/// <summary>Passes the device's low-memory warning on to a Lua function.</summary>
public class LowMemoryManager : ScriptComponent
{
    public static LowMemoryManager? _Instance;

    private LuaFunction? _luafunc;

    public static LowMemoryManager Instance => Singleton.Get(ref _Instance);

    public void SetLowMemoryLuaFunc(LuaFunction? f) => _luafunc = f;

    protected override void OnCreate()
    {
        Application.LowMemory += OnLowMemory;
        SceneObject.KeepAcrossScenes();
    }

    /// <summary>
    /// The application's event outlives this component and would otherwise keep calling it after
    /// its destruction.
    /// </summary>
    protected override void OnDestroy() => Application.LowMemory -= OnLowMemory;

    private void OnLowMemory()
    {
        if (_luafunc.IsSet())
            _luafunc.Call();
    }
}
