using Velmor.Lua;
using VelmorEngine.Events;

namespace Qelt;

// Every callback is given the button's object.
public partial class JButton
{
    /// <summary>The host's click action. While it is set, no Lua function hears of a click.</summary>
    public VelmorAction<SceneObject>? OnClick;

    public LuaFunction? _OnClickluafunc;
    public LuaFunction? _OnDragStartluafunc;
    public LuaFunction? _OnDragingluafunc;
    public LuaFunction? _OnDragEndluafunc;
    public LuaFunction? _OnPressDownluafunc;
    public LuaFunction? _OnLongPressDownluafunc;
    public LuaFunction? _OnLongPressUpluafunc;
    public LuaFunction? _OnTouchDownActionluafunc;
    public LuaFunction? _OnTouchUpActionluafunc;

    private LuaFunction? _tutodelegate;
    private LuaFunction? _afer_click_delegate;
    private LuaFunction? _replacedelegate;
    private bool replace_forever;

    /// <summary>Runs once, just before the next Lua click function.</summary>
    public VelmorAction<SceneObject>? AddtionAction { get; set; }

    /// <summary>Runs once, in place of the whole of the next click.</summary>
    public VelmorAction<SceneObject>? ReplaceClickAction { get; set; }

    public void SetOnClickLuaCallback(LuaFunction? f) => _OnClickluafunc = f;

    public void SetOnDragStartLuaCallback(LuaFunction? f) => _OnDragStartluafunc = f;

    public void SetOnDragingLuaCallback(LuaFunction? f) => _OnDragingluafunc = f;

    public void SetOnDragEndLuaCallback(LuaFunction? f) => _OnDragEndluafunc = f;

    public void SetOnPressDownLuaCallback(LuaFunction? f) => _OnPressDownluafunc = f;

    public void SetOnLongPressDownLuaCallback(LuaFunction? f) => _OnLongPressDownluafunc = f;

    public void SetOnLongPressUpCallback(LuaFunction? f) => _OnLongPressUpluafunc = f;

    public void SetOnTouchDownActionLuaCallback(LuaFunction? f) => _OnTouchDownActionluafunc = f;

    public void SeOnTouchUpActionLuaCallback(LuaFunction? f) => _OnTouchUpActionluafunc = f;

    /// <summary>Has the function called once, first of all in the next click.</summary>
    public void SetTutoCallback(LuaFunction? f) => _tutodelegate = f;

    /// <summary>Has the function called once, after the click function next runs.</summary>
    public void SetAfterClickCall(LuaFunction? f) => _afer_click_delegate = f;

    /// <summary>Has the function called in place of the click function, for the next click or for all.</summary>
    public void ReplaceActionWithLuaFunc(LuaFunction? f, bool forever) =>
        (replace_forever, _replacedelegate) = (forever, f);

    /// <summary>Clicks the button at once, whatever the lock and the pointer say.</summary>
    public void InvokeOnclick()
    {
        if (OnClick is not null)
            OnClick(SceneObject);
        else if (_OnClickluafunc.IsSet())
            ClickInLua();
    }

    private static LuaFunction? Take(ref LuaFunction? slot)
    {
        var taken = slot;
        slot = null;
        return taken;
    }

    private void ValidClick()
    {
        var replacement = ReplaceClickAction;
        ReplaceClickAction = null;
        if (replacement is not null)
            replacement(SceneObject);
        else
            InvokeOnclick();
    }

    private void ClickInLua()
    {
        Call(Take(ref _tutodelegate));
        if (_replacedelegate.IsSet())
        {
            Call(replace_forever ? _replacedelegate : Take(ref _replacedelegate));
            return;
        }

        AddtionAction?.Invoke(SceneObject);
        AddtionAction = null;
        Call(_OnClickluafunc);
        Call(Take(ref _afer_click_delegate));
    }

    private void Call(LuaFunction? function)
    {
        if (function.IsSet())
            function.Call(SceneObject);
    }

    private void ReleaseLuaFunctions()
    {
        ReadOnlySpan<LuaFunction?> held =
        [
            _tutodelegate, _afer_click_delegate, _replacedelegate, _OnClickluafunc,
            _OnDragStartluafunc, _OnDragingluafunc, _OnDragEndluafunc, _OnPressDownluafunc,
            _OnLongPressDownluafunc, _OnLongPressUpluafunc, _OnTouchDownActionluafunc, _OnTouchUpActionluafunc,
        ];
        foreach (var function in held)
            function?.Dispose();
    }
}
