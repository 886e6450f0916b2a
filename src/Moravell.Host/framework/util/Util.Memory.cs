using Velmor.Lua;
using Velmor.Skeletons;
using Velmor.Skeletons.Components;

namespace Moravell;

// The scripts purge memory at each scene switch: the engine destroys the old scene, but Lua, the adapters and the
// skeletons' caches still hold on to what it was made of.
public partial class Util
{
    /// <summary>Functions to dispose at the next purge.</summary>
    internal static readonly List<LuaFunction?> luafunctionlist = [];

    /// <summary>Collects the host's garbage, unloads the assets that nothing refers to, then collects Lua's.</summary>
    public static void ClearMemory()
    {
        Resources.UnloadUnused();
        LuaHelper.GetLuaManager()?.LuaGC();
    }

    /// <summary>
    /// Lets go of everything that the scenes left behind: the objects that Lua holds of them, the adapters'
    /// functions and the skeletons' data. Every skeleton is destroyed, those of the new scene too.
    /// </summary>
    public static void GCCollect()
    {
        Log("Util GCLollect");
        var lua = LuaManager._lua is { IsDisposed: false } open ? open : null;
        var found = SceneObject.FindAll();
        lua?.Objects.removeWithoutDontDestroyed(KeepSetOf(found));
        LogWarning($"Item count:{found.Length}");
        CleanSkeletons();
        Log("Util CleanSkeleData");
        lua?.removeDestroyObjs(RecordedForThePurge());
        DisposeAllLuafun();
        lua?.CheckStack();
        lua?.CollectGarbage();
        GC.Collect();
    }

    /// <summary>Has the next purge dispose the function.</summary>
    internal static void AddGCLuaFunc(LuaFunction? f) => luafunctionlist.Add(f);

    /// <summary>Disposes the functions given for it, and takes the adapters' functions off their callbacks.</summary>
    internal static void DisposeAllLuafun()
    {
        foreach (var function in luafunctionlist)
            function?.Dispose();
        luafunctionlist.Clear();

        // A callback made of nil has no function to take off.
        for (var index = 0; index < luafunctiondelegate.Count; index++)
        {
            if (luafunctiondelegate_lua[index] is { } function)
                DelegateFactory.RemoveDelegate(luafunctiondelegate[index], function);
        }

        luafunctiondelegate.Clear();
        luafunctiondelegate_lua.Clear();
    }

    private static Dictionary<string, string> KeepSetOf(SceneObject[] found)
    {
        Dictionary<string, string> keep = new(found.Length);
        foreach (var sceneObject in found)
            keep[$"key_{sceneObject.InstanceId}"] = sceneObject.Name;
        return keep;
    }

    private static void CleanSkeletons()
    {
        SkeletonDataAsset.CleanSkeleData();
        SkeletonAnimation.CleanState();
        SkeletonRenderer.CleanRState();
        SkeletonGraphic.CleanState();
        SkeletonData.CleanSkeletonData();
    }

    private static List<object?> RecordedForThePurge()
    {
        List<object?> recorded = new(2 * luafunctiondelegate.Count + luafunctionlist.Count);
        for (var index = 0; index < luafunctiondelegate.Count; index++)
            recorded.AddRange(luafunctiondelegate[index], luafunctiondelegate_lua[index]);
        recorded.AddRange(luafunctionlist);
        return recorded;
    }
}
