namespace Moravell;

/// <summary>Inactive copies of a template. All are made at the start: the pool never grows.</summary>
public class GameObjectPool
{
    /// <summary>Kept for the caller; the pool takes back any number of objects.</summary>
    public readonly int maxSize;

    /// <summary>The number of copies that the pool began with.</summary>
    public readonly int poolSize;

    private readonly string poolName;
    private readonly Transform poolRoot;
    private readonly SceneObject template;
    private readonly Stack<SceneObject> availableObjStack = [];

    public GameObjectPool(string poolName, SceneObject template, int initCount, int maxSize, Transform poolRoot)
    {
        (this.maxSize, poolSize, this.poolName, this.poolRoot, this.template) =
            (maxSize, initCount, poolName, poolRoot, template);
        for (var count = 0; count < initCount; count++)
            Add(Template.Copy(this.template));
    }

    /// <summary>An idle copy, made active; or null if there is none.</summary>
    public SceneObject? NextAvailableObject()
    {
        if (!availableObjStack.TryPop(out var copy))
            Log.Warning($"No object available & cannot grow pool: {poolName}");
        copy?.SetActive(true);
        return copy;
    }

    public void ReturnObjectToPool(string pool, SceneObject po)
    {
        if (pool != poolName)
            Log.Error($"Trying to add object to incorrect pool {poolName} ");
        else if (availableObjStack.Contains(po))
            Log.Error(ObjectPoolManager.ReleasedTwice);
        else
            Add(po);
    }

    private void Add(SceneObject copy)
    {
        copy.SetActive(false);
        copy.Transform.SetParent(poolRoot, keepWorldPose: false);
        availableObjStack.Push(copy);
    }
}
