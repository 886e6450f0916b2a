using VelmorEngine.Events;

namespace Moravell;

/// <summary>Holds the pools: of scene objects by name, and of host objects by their type.</summary>
public class ObjectPoolManager : Manager
{
    internal const string ReleasedTwice = "Internal error. Trying to destroy object that is already released to pool.";

    private readonly Dictionary<Type, object> m_ObjectPools = [];
    private readonly Dictionary<string, GameObjectPool> m_GameObjectPools = [];

    /// <summary>The node under which idle copies wait.</summary>
    public Transform PoolRootObject => field != null ? field : field = CreateRoot();

    public GameObjectPool CreatePool(string poolName, int initSize, int maxSize, SceneObject template) =>
        m_GameObjectPools[poolName] = new GameObjectPool(poolName, template, initSize, maxSize, PoolRootObject);

    public GameObjectPool? GetPool(string poolName) => m_GameObjectPools.GetValueOrDefault(poolName);

    /// <summary>An idle copy, made active; or null if the pool is empty or unknown.</summary>
    public SceneObject? Get(string poolName)
    {
        var pool = GetPool(poolName);
        var copy = pool?.NextAvailableObject();
        if (pool is null)
            Log.Error($"Invalid pool name specified: {poolName}");
        else if (copy is null)
            Log.Warning($"No object available in pool. Consider setting fixedSize to false.: {poolName}");
        return copy;
    }

    public void Release(string poolName, SceneObject go)
    {
        if (GetPool(poolName) is { } pool)
            pool.ReturnObjectToPool(poolName, go);
        else
            Log.Warning($"No pool available with name: {poolName}");
    }

    public ObjectPool<T> CreatePool<T>(VelmorAction<T>? actionOnGet, VelmorAction<T>? actionOnRelease)
        where T : class
    {
        var pool = new ObjectPool<T>(actionOnGet, actionOnRelease);
        m_ObjectPools[typeof(T)] = pool;
        return pool;
    }

    public ObjectPool<T>? GetPool<T>()
        where T : class => (ObjectPool<T>?)m_ObjectPools.GetValueOrDefault(typeof(T));

    public T? Get<T>()
        where T : class => GetPool<T>()?.Get();

    public void Release<T>(T element)
        where T : class => GetPool<T>()?.Release(element);

    private Transform CreateRoot()
    {
        var root = new SceneObject("ObjectPool").Transform;
        root.SetParent(Transform, keepWorldPose: false);
        return root;
    }
}
