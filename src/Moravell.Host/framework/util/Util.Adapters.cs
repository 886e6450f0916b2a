using Velmor.Gestures;
using Velmor.Lua;
using Velmor.Tweening;
using VelmorEngine.Events;
using VelmorEngine.UI;

namespace Moravell;

// Adapters turn Lua functions into the callbacks that services take.
public partial class Util
{
    /// <summary>What the recording adapters have made, until the memory purge releases it.</summary>
    internal static readonly List<Delegate> luafunctiondelegate = [];

    /// <summary>The function of each entry of <see cref="luafunctiondelegate"/>, at the same index.</summary>
    internal static readonly List<LuaFunction?> luafunctiondelegate_lua = [];

    public static TweenCallback ToTweenCallback(LuaFunction? f) => Record<TweenCallback>(f);

    public static VelmorAction ToVelmorAction(LuaFunction? f) => Record<VelmorAction>(f);

    public static VelmorAction<float> ToSliderChangeCallBack(LuaFunction? f) => Record<VelmorAction<float>>(f);

    public static GestureManager.DragStartHandler GestureDragStartCallback(LuaFunction? f) =>
        Record<GestureManager.DragStartHandler>(f);

    public static GestureManager.DragHandler GestureDragCallback(LuaFunction? f) =>
        Record<GestureManager.DragHandler>(f);

    public static GestureManager.DragEndHandler GestureDragEndCallback(LuaFunction? f) =>
        Record<GestureManager.DragEndHandler>(f);

    public static GestureManager.TouchDownHandler GestureTouchDownCallback(LuaFunction? f) =>
        Record<GestureManager.TouchDownHandler>(f);

    public static GestureManager.TouchStartHandler GestureTouchStartCallback(LuaFunction? f) =>
        Record<GestureManager.TouchStartHandler>(f);

    public static GestureManager.TouchUpHandler GestureTouchUpCallback(LuaFunction? f) =>
        Record<GestureManager.TouchUpHandler>(f);

    /// <summary>Calls the function with the text whenever the editing of the object's input field ends.</summary>
    public static void AddInputFieldEndEditHandler(SceneObject? go, LuaFunction? f)
    {
        if (go == null || !f.IsSet())
            return;

        if (go.GetComponent<InputField>() is not { } field)
        {
            LogError($"{go.Name}找不到InputField组件");
            return;
        }

        field.EditingEnded.AddListener(text =>
        {
            if (f.IsSet())
                f.Call(text);
        });
    }

    private static T Record<T>(LuaFunction? function)
        where T : Delegate
    {
        var callback = (T)DelegateFactory.CreateDelegate(typeof(T), function);
        luafunctiondelegate.Add(callback);
        luafunctiondelegate_lua.Add(function);
        return callback;
    }
}
