using VelmorEngine.Events;

namespace Moravell;

/// <summary>Holds the pools: of scene objects by name, and of host objects by their type.</summary>
public class ObjectPoolManager : Manager
{
    internal const string ReleasedTwice = "Internal error. Trying to destroy object that is already released to pool.";

    private readonly Dictionary<Type, object> m_ObjectPools = [];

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
}
