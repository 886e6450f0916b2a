using Velmor.Lua;
using VelmorEngine.Events;

namespace Moravell;

// Adapters turn Lua functions into the callbacks that services take.
public partial class Util
{
    /// <summary>What the recording adapters have made, until the memory purge releases it.</summary>
    internal static readonly List<Delegate> luafunctiondelegate = [];

    /// <summary>The function of each entry of <see cref="luafunctiondelegate"/>, at the same index.</summary>
    internal static readonly List<LuaFunction?> luafunctiondelegate_lua = [];

    public static VelmorAction ToVelmorAction(LuaFunction? f) => Record<VelmorAction>(f);

    public static VelmorAction<float> ToSliderChangeCallBack(LuaFunction? f) => Record<VelmorAction<float>>(f);

    private static T Record<T>(LuaFunction? function)
        where T : Delegate
    {
        var callback = (T)DelegateFactory.CreateDelegate(typeof(T), function);
        luafunctiondelegate.Add(callback);
        luafunctiondelegate_lua.Add(function);
        return callback;
    }
}
