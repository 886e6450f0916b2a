using Velmor.Http;
using Velmor.Lua;
using Velmor.Skeletons;
using Velmor.Tweening;

/// <summary>
/// The memory purge's two walks over the objects that Lua holds. A dropped object's handles stay stale for good, so
/// a script that still uses one gets an error, and never the object that takes its slot next.
/// </summary>
public static class ObjectTableSweeps
{
    // Objects of a scene or a request that scripts keep by accident more than any other. Exact types only.
    private static readonly HashSet<Type> ShortLived =
    [
        typeof(byte[]),
        typeof(HttpResponse),
        typeof(HttpRequest),
        typeof(AnimationState.TrackEntryDelegate),
        typeof(HostEvent),
        typeof(TrackEntry),
        typeof(RotationTweener),
    ];

    /// <summary>
    /// Drops, and destroys at once, every scene object that Lua holds and the <paramref name="keep"/> set lacks, with
    /// the behaviours on its active part.
    /// </summary>
    /// <param name="keep">"key_" and the instance id of each object that stays.</param>
    public static void removeWithoutDontDestroyed(this ObjectTable table, Dictionary<string, string> keep)
    {
        HashSet<object> marked = new(ReferenceEqualityComparer.Instance);
        foreach (var value in table.ToArray())
        {
            if (value.GetType() == typeof(SceneObject) && !keep.ContainsKey($"key_{((SceneObject)value).InstanceId}"))
                Ignoring(() => DestroyUnkept(table, (SceneObject)value, marked));
        }

        Log.Info($"remove with out dont destroy objects:{marked.Count}");
        Remove(table, marked);
    }

    /// <summary>
    /// Drops the short-lived kinds, destroyed objects, behaviours whose object is destroyed, and the objects of the
    /// list. Null entries of the list are passed over.
    /// </summary>
    public static void removeDestroyObjs(this ObjectTable table, IEnumerable<object?> list)
    {
        Log.Info($" {string.Concat(Enumerable.Repeat("start remove destroy objs", 8))}");
        HashSet<object> marked = new(ReferenceEqualityComparer.Instance);
        var held = table.ToArray();
        foreach (var value in held)
        {
            if (IsDroppable(value))
                marked.Add(value);
        }

        var counted = marked.Count;
        foreach (var value in list)
        {
            if (value is not null && table.Contains(value))
                marked.Add(value);
        }

        Log.Info($"removecount:{counted} objectsBackMap:{held.Length}");
        Remove(table, marked);
    }

    /// <inheritdoc cref="removeDestroyObjs(ObjectTable, IEnumerable{object})"/>
    public static void removeDestroyObjs(this LuaState state, IEnumerable<object?> list) =>
        state.Objects.removeDestroyObjs(list);

    private static bool IsDroppable(object value) => ShortLived.Contains(value.GetType()) || value switch
    {
        EngineObject engineObject when engineObject == null => true,
        Behaviour behaviour => behaviour.SceneObject == null,
        _ => false,
    };

    private static void DestroyUnkept(ObjectTable table, SceneObject unkept, HashSet<object> marked)
    {
        marked.Add(unkept);
        Ignoring(() =>
        {
            foreach (var behaviour in unkept.GetComponentsInTree<Behaviour>())
            {
                if (table.Contains(behaviour))
                    marked.Add(behaviour);
                behaviour.DestroyNow();
            }
        });
        unkept.DestroyNow();
    }

    private static void Remove(ObjectTable table, HashSet<object> marked)
    {
        foreach (var value in marked)
            table.Remove(value);
    }

    // One object that cannot be let go of must not keep the purge from the rest.
    private static void Ignoring(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
        }
    }
}
