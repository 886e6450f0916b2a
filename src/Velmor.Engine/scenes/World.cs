namespace VelmorEngine;

/// <summary>Every tree of scene objects, by its root.</summary>
internal sealed class World
{
    private readonly LinkedList<SceneObject> scene = [];
    private readonly LinkedList<SceneObject> kept = [];
    private readonly LinkedList<SceneObject> outside = [];
    private readonly Queue<EngineObject> doomed = [];

    /// <summary>The roots of the current scene, then those kept across scenes.</summary>
    public IEnumerable<SceneObject> Roots => scene.Concat(kept);

    public IEnumerable<SceneObject> ActiveObjects => Flatten(Roots).Where(member => member.IsActiveInHierarchy);

    public IEnumerable<SceneObject> AllObjects => Flatten(Roots.Concat(outside));

    /// <summary>Lists an object that has no parent. Its activity is the caller's to refresh.</summary>
    public void Place(SceneObject root, Residence residence)
    {
        Unlist(root);
        root.Residence = residence;
        root.RootEntry = (residence switch { Residence.Scene => scene, Residence.Kept => kept, _ => outside })
            .AddLast(root);
    }

    public static void Unlist(SceneObject root)
    {
        root.RootEntry?.List!.Remove(root.RootEntry);
        root.RootEntry = null;
    }

    /// <summary>Moves finished trees from outside into the scene. All are in it before the first one wakes.</summary>
    public void Enter(params ReadOnlySpan<SceneObject> roots)
    {
        foreach (var root in roots)
            Place(root, Residence.Scene);

        using var behaviours = ScratchList<Behaviour>.Borrow();
        foreach (var root in roots)
            root.SettleActivity(behaviours.Items);
        foreach (var behaviour in behaviours.Items)
            behaviour.Refresh();
    }

    public void NotifyActive(Action<Behaviour> notify)
    {
        foreach (var behaviour in ActiveObjects.SelectMany(member => member.GetComponents<Behaviour>()).ToList())
        {
            if (behaviour != null)
                notify(behaviour);
        }
    }

    public void Doom(EngineObject target) => doomed.Enqueue(target);

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var target))
            Log.Guard(target.DestroyNow);
    }

    public void DestroyScene() => Destroy(scene);

    public void DestroyAll()
    {
        DestroyScene();

        // What was kept first is what the rest stands on, so it goes last.
        Destroy(kept.Reverse());
        DestroyDoomed();
    }

    private static void Destroy(IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots.ToList())
            root.DestroyNow();
    }

    private static IEnumerable<SceneObject> Flatten(IEnumerable<SceneObject> roots)
    {
        Stack<SceneObject> pending = new(roots.Reverse());
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var index = next.Transform.ChildCount - 1; index >= 0; index--)
                pending.Push(next.Transform.GetChild(index).SceneObject);
        }
    }
}
