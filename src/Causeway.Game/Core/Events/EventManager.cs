namespace Causeway.Game.Core.Events;

/// <summary>
/// The synchronous bus on which objects announce changes, keyed by the exact event type. Each thread has a bus of its
/// own, so that several games can run side by side.
/// </summary>
public static class EventManager
{
    [ThreadStatic]
    private static Dictionary<Type, Delegate[]>? s_handlers;

    [ThreadStatic]
    private static Dictionary<Type, Delegate[]>? s_simpleHandlers;

    /// <summary>Marks what can be sent.</summary>
    public interface IEvent;

    /// <summary>How many handlers are attached. It comes back to the same number whenever the same scene is up.</summary>
    public static int HandlerCount => HandlersMap.Values.Concat(SimpleHandlersMap.Values).Sum(list => list.Length);

    // The arrays are replaced, never changed, so the one that a send is walking is its snapshot.
    private static Dictionary<Type, Delegate[]> HandlersMap => s_handlers ??= [];
    private static Dictionary<Type, Delegate[]> SimpleHandlersMap => s_simpleHandlers ??= [];

    public static void Attach<T>(Action<T> handler)
        where T : IEvent => Add(HandlersMap, typeof(T), handler);

    public static void Attach<T>(Action handler)
        where T : IEvent => Add(SimpleHandlersMap, typeof(T), handler);

    public static void Detach<T>(Action<T> handler)
        where T : IEvent => Remove(HandlersMap, typeof(T), handler);

    public static void Detach<T>(Action handler)
        where T : IEvent => Remove(SimpleHandlersMap, typeof(T), handler);

    /// <summary>
    /// Calls the typed handlers, then the argument-free ones, each in the order of attachment. Attaching or detaching
    /// does not change a list that is already being called.
    /// </summary>
    public static void Send<T>(T evt)
        where T : IEvent
    {
        ArgumentNullException.ThrowIfNull(evt);
        foreach (var handler in HandlersMap.GetValueOrDefault(typeof(T), []))
            ((Action<T>)handler)(evt);
        foreach (var handler in SimpleHandlersMap.GetValueOrDefault(typeof(T), []))
            ((Action)handler)();
    }

    public static void Clear()
    {
        HandlersMap.Clear();
        SimpleHandlersMap.Clear();
    }

    private static void Add(Dictionary<Type, Delegate[]> map, Type type, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var handlers = map.GetValueOrDefault(type, []);
        if (Array.IndexOf(handlers, handler) < 0)
            map[type] = [.. handlers, handler];
    }

    private static void Remove(Dictionary<Type, Delegate[]> map, Type type, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var handlers = map.GetValueOrDefault(type, []);
        var index = Array.IndexOf(handlers, handler);
        if (index < 0)
            return;

        if (handlers.Length == 1)
            map.Remove(type);
        else
            map[type] = [.. handlers.AsSpan(0, index), .. handlers.AsSpan(index + 1)];
    }
}
