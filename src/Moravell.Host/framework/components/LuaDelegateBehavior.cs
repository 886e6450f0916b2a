using Velmor.Lua;

namespace Moravell;

/// <summary>Forwards its object's life cycle, frames, button clicks and animation events to Lua functions.</summary>
public class LuaDelegateBehavior : ScriptComponent, IAnimationEventHandler
{
    private LuaFunction? _onstart;
    private LuaFunction? _onupdate;
    private LuaFunction? _ondestroy;
    private LuaFunction? _onfixupdate;
    private LuaFunction? _onlastupdate;
    private LuaFunction? _onpause;
    private LuaFunction? _onresume;
    private LuaFunction? _onquit;

    private readonly ClickHandlers buttons = new(static (function, button) => TryCall(function, button));
    private readonly Dictionary<string, LuaFunction?> keywordevents = [];

    public void InitDelegate(LuaFunction? onstart, LuaFunction? onupdate, LuaFunction? ondestroy) =>
        (_onstart, _onupdate, _ondestroy) = (onstart, onupdate, ondestroy);

    public void SetOnStartDelegate(LuaFunction? f) => _onstart = f;

    public void SetOnUpdateDelegate(LuaFunction? f) => _onupdate = f;

    public void SetOnDestroyDelegate(LuaFunction? f) => _ondestroy = f;

    public void SetOnFixUpdateDelegate(LuaFunction? f) => _onfixupdate = f;

    public void SetOnLastUpdateDelegate(LuaFunction? f) => _onlastupdate = f;

    public void SetOnPauseDelegate(LuaFunction? f) => _onpause = f;

    public void SetOnResumeDelegate(LuaFunction? f) => _onresume = f;

    public void SetOnQuiteDelegate(LuaFunction? f) => _onquit = f;

    /// <summary>Releases the object's own functions. Those for pause, resume and quit stay.</summary>
    public void ClearDelegates()
    {
        foreach (var function in new[] { _onstart, _onupdate, _ondestroy, _onfixupdate, _onlastupdate })
            function?.Dispose();

        // Forgotten as well, because a function that others hold too stays alive.
        _onstart = _onupdate = _ondestroy = _onfixupdate = _onlastupdate = null;
    }

    /// <summary>Calls the function with the button on each click. A second button of that name is refused.</summary>
    public void AddClick(SceneObject? button, LuaFunction? f) => buttons.Add(button, f);

    public void RemoveClick(SceneObject? button) => buttons.Remove(button);

    public void ClearClick() => buttons.Clear();

    public void AddFrameEvent(string eventname, LuaFunction? f) => keywordevents[eventname] = f;

    public void ClearKeywordFunc()
    {
        foreach (var function in keywordevents.Values)
            function?.Dispose();
        keywordevents.Clear();
    }

    /// <summary>The method that animation events are bound to.</summary>
    public void OnAnimEvent(string eventname)
    {
        if (keywordevents.TryGetValue(eventname, out var function) && function.IsSet())
            function.Call(eventname, SceneObject);
    }

    protected override void OnStart() => TryCall(_onstart, SceneObject);

    protected override void OnFixedUpdate() => TryCall(_onfixupdate, SceneObject);

    protected override void OnUpdate()
    {
        if (TryCall(_onupdate, SceneObject) is { } error)
            Log.Info($"e.Message:{error.Message}");
    }

    protected override void OnLateUpdate() => TryCall(_onlastupdate, SceneObject);

    protected override void OnApplicationPause() => Call(_onpause);

    protected override void OnApplicationResume() => Call(_onresume);

    protected override void OnApplicationQuit() => Call(_onquit);

    protected override void OnDestroy()
    {
        if (TryCall(_ondestroy, SceneObject) is { } error)
            Log.Error($"LuaDelegateBehavior:{error}");
        ClearDelegates();
        ClearClick();
    }

    private static void Call(LuaFunction? function)
    {
        if (function.IsSet())
            function.Call();
    }

    /// <summary>Calls the function if it is set, and answers the error that it raised.</summary>
    private static LuaException? TryCall(LuaFunction? function, SceneObject argument)
    {
        try
        {
            if (function.IsSet())
                function.Call(argument);
            return null;
        }
        catch (LuaException error)
        {
            return error;
        }
    }
}
