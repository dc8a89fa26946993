/*
 * Keeps released objects on a stack, so Get returns the one released last and constructs another
 * only when the stack is empty. ListPool holds one such pool per element type and clears each list
 * on release, so a reused list is already empty.
 */
namespace Quelmora;

/// <summary>Hands released objects out again instead of making new ones.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease) where T : class, new()
{
    private readonly Stack<T> m_Stack = new();

    /// <summary>
    /// Grows only when Get constructs an object; two created and one released give countAll 2,
    /// countInactive 1 and countActive 1.
    /// </summary>
    public int countAll { get; private set; }

    public int countActive => countAll - countInactive;

    public int countInactive => m_Stack.Count;

    public T Get()
    {
        if (!m_Stack.TryPop(out var element))
        {
            element = new T();
            countAll++;
        }
        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (m_Stack.TryPeek(out var top) && ReferenceEquals(top, element))
        {
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }
        actionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}

/// <summary>Empty lists that keep the capacity they grew to.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> s_ListPool = new(null, list => list.Clear());

    public static List<T> Get() => s_ListPool.Get();

    public static void Release(List<T> toRelease) => s_ListPool.Release(toRelease);
}
