namespace KorvaneGames.Common.EventSystem;

/// <summary>An event bus that calls the newest handler first. A handler may remove itself while it is called.</summary>
public static class Event<T> where T : class
{
    static readonly HandlerList<T> handlers = [];

    public delegate void EventFunction(T handler);

    public static void AddHandler(T obj) => handlers.AddOnce(obj);

    public static void RemoveHandler(T obj) => handlers.RemoveIfPresent(obj);

    public static void Execute(EventFunction functor)
    {
        for (int i = handlers.Count - 1; i >= 0; i--)
            functor(handlers[i]);
    }
}
