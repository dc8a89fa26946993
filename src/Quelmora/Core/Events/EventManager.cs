namespace Quelmora;

/// <summary>
/// The event bus, for the main thread only. All handlers of one name have the same payload types, and a trigger calls those that
/// were listening when it began, in the order in which they subscribed.
/// </summary>
public static class EventManager
{
    private static readonly Dictionary<string, Delegate> eventDictionary = [];

    public static void StartListening(string name, Action handler) => Add(name, handler);

    public static void StartListening<T>(string name, Action<T> handler) => Add(name, handler);

    public static void StartListening<T1, T2>(string name, Action<T1, T2> handler) => Add(name, handler);

    public static void StopListening(string name, Action handler) => Remove(name, handler);

    public static void StopListening<T>(string name, Action<T> handler) => Remove(name, handler);

    public static void StopListening<T1, T2>(string name, Action<T1, T2> handler) => Remove(name, handler);

    public static void TriggerEvent(string name) => Handlers<Action>(name)?.Invoke();

    public static void TriggerEvent<T>(string name, T payload) => Handlers<Action<T>>(name)?.Invoke(payload);

    public static void TriggerEvent<T1, T2>(string name, T1 first, T2 second) => Handlers<Action<T1, T2>>(name)?.Invoke(first, second);

    /// <summary>Subscribes until the component is destroyed.</summary>
    public static void Listen(this Component owner, string name, Action handler) => AddUntilDestroyed(owner, name, handler);

    /// <inheritdoc cref="Listen"/>
    public static void Listen<T>(this Component owner, string name, Action<T> handler) => AddUntilDestroyed(owner, name, handler);

    /// <summary>Drops every subscription whose handler is a method of the given object.</summary>
    public static void StopListeningAll(object receiver)
    {
        foreach (var (name, handlers) in eventDictionary.ToList())
        {
            foreach (var handler in handlers.GetInvocationList().Where(handler => handler.Target == receiver))
                Remove(name, handler);
        }
    }

    [ResetOnBoot]
    private static void Reset() => eventDictionary.Clear();

    private static void AddUntilDestroyed(Component owner, string name, Delegate handler)
    {
        Add(name, handler);
        owner.WhenDestroyed(() => Remove(name, handler));
    }

    private static void Add(string name, Delegate handler) =>
        eventDictionary[name] = Delegate.Combine(eventDictionary.GetValueOrDefault(name), handler);

    private static void Remove(string name, Delegate handler)
    {
        if (Delegate.Remove(eventDictionary.GetValueOrDefault(name), handler) is { } rest)
            eventDictionary[name] = rest;
        else
            eventDictionary.Remove(name);
    }

    private static T? Handlers<T>(string name) where T : Delegate
    {
        if (!eventDictionary.TryGetValue(name, out var handlers))
            return null;
        return handlers.GetType() == typeof(T)
            ? (T)handlers
            : throw new InvalidCastException($"\"{name}\" is heard as {handlers.GetType()} but was raised as {typeof(T)}.");
    }
}
