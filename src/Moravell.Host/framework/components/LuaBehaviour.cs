using Velmor.Lua;

namespace Moravell;

/// <summary>Calls "Awake", "Start" and "OnClick" of the global Lua table that bears its object's name.</summary>
public class LuaBehaviour : View
{
    /// <summary>Set in scenes for the scripts' own use.</summary>
    public string? data;

    private readonly ClickHandlers buttons = new(static (function, button) => function.Call(button));

    /// <summary>For a scene's event bindings.</summary>
    public void OnClick() => Util.CallMethod(Name, "OnClick");

    /// <inheritdoc cref="OnClick"/>
    public void OnClickEvent(SceneObject go) => Util.CallMethod(Name, "OnClick", go);

    /// <inheritdoc cref="LuaDelegateBehavior.AddClick"/>
    public void AddClick(SceneObject? button, LuaFunction? f) => buttons.Add(button, f);

    public void RemoveClick(SceneObject? button) => buttons.Remove(button);

    public void ClearClick() => buttons.Clear();

    protected override void OnCreate() => Util.CallMethod(Name, "Awake", SceneObject);

    protected override void OnStart() => Util.CallMethod(Name, "Start");

    protected override void OnDestroy()
    {
        ClearClick();
        Util.ClearMemory();
        Log.Info($"~{Name} was destroy!");
    }
}
