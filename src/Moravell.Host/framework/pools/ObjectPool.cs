using VelmorEngine.Events;

namespace Moravell;

/// <summary>Idle host objects. It makes none itself: it holds what was released into it.</summary>
public class ObjectPool<T>(VelmorAction<T>? m_ActionOnGet, VelmorAction<T>? m_ActionOnRelease)
    where T : class
{
    private readonly Stack<T> m_Stack = [];

    public int countAll { get; set; }

    public int countActive => countAll - countInactive;

    public int countInactive => m_Stack.Count;

    /// <summary>The element released last. An empty pool raises.</summary>
    public T Get()
    {
        var element = m_Stack.Pop();
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        // Pooled twice, it would be handed to two owners.
        if (m_Stack.Contains(element, ReferenceEqualityComparer.Instance))
        {
            Log.Error(ObjectPoolManager.ReleasedTwice);
            return;
        }

        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
